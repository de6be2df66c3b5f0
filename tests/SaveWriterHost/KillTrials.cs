using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;

namespace SaveWriterHost;

/// <summary>
/// Kills a process that saves in a tight loop at random moments, again and again, and reads the record after
/// each kill: every read must give a whole record, newer than the one before (the child saved at least once
/// since it started), and no file may ever have been set aside as unreadable.
/// </summary>
public static class KillTrials
{
    /// <summary>Longest wait before a kill, in milliseconds; a save of the test record takes about that long.</summary>
    public const int MaxDelayMs = 30;

    private const string Name = "GameData";

    public static KillTally Run(string dataFolder, int kills, int seed, Action<int, KillTally>? progress = null)
    {
        var random = new Random(seed);
        var storage = new FileDataStorage(new JsonRecordSerializer(), dataFolder);
        var tally = new KillTally(0, 0, 0, null);
        var lastCounter = 0;
        var setAside = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            using (var child = SaveWriterProcess.Start(dataFolder, Name))
            {
                Thread.Sleep(random.Next(0, MaxDelayMs));
                child.Kill();
            }

            var record = storage.GetData<GameData>(Name);
            var setAsideNow = SetAsideCount(dataFolder);
            tally = Judge(tally, kill, record, lastCounter, setAsideNow > setAside);
            setAside = setAsideNow;
            lastCounter = Math.Max(lastCounter, record?.CoinsAmount ?? 0);
            progress?.Invoke(kill + 1, tally);
        }

        return tally;
    }

    private static KillTally Judge(KillTally tally, int kill, GameData? record, int lastCounter, bool setAside)
    {
        string? torn = null, lost = null;
        if (record is null) lost = $"kill {kill}: no record left";
        else if (!KillTestRecord.IsWhole(record)) torn = $"kill {kill}: a mixed record with counter {record.CoinsAmount}";
        else if (record.CoinsAmount <= lastCounter) lost = $"kill {kill}: the counter went from {lastCounter} to {record.CoinsAmount}";
        if (setAside) torn ??= $"kill {kill}: a file was set aside as unreadable";
        return new KillTally(
            tally.Kills + 1,
            tally.Torn + (torn is null ? 0 : 1),
            tally.Lost + (lost is null ? 0 : 1),
            tally.FirstProblem ?? torn ?? lost);
    }

    private static int SetAsideCount(string dataFolder) => Directory.GetFiles(dataFolder, Name + ".*corrupt*").Length;
}
