using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;
using SaveWriterHost;

// Usage: SaveWriterHost <data folder> <location name>. Continues the counter of the record already stored,
// prints "saving" after the first save, and saves until the process is killed.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: SaveWriterHost <data folder> <location name>");
    return 2;
}

Log.ConsoleEnabled = false;
var storage = new FileDataStorage(new JsonRecordSerializer(), args[0]);
var counter = storage.GetData<GameData>(args[1])?.CoinsAmount ?? 0;
storage.SetData(KillTestRecord.Make(++counter), args[1]);
Console.Out.WriteLine("saving");
Console.Out.Flush();
while (true)
{
    storage.SetData(KillTestRecord.Make(++counter), args[1]);
}
