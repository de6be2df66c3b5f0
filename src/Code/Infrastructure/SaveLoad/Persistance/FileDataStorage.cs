using Code.Application.SaveLoadPresenters;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>
/// Keeps each record as one file in the data folder, named by its location name with no extension
/// ("GameData", "ContextData"). No cache: every call goes to the file, so any number of instances may
/// coexist. Writes are safe against crashes (see <see cref="RecordFiles"/>); a file that cannot be read is
/// kept aside as ".corrupt-time", the ".bak" is tried next, and only then does the read report no record.
/// Main thread only; reads and writes block for their (short) duration.
/// </summary>
public class FileDataStorage : DataStorage
{
    private const string CorruptLabel = "corrupt";
    private const string OrphanLabel = "orphan";

    private readonly Serializer serializer;
    private readonly string? dataFolder;

    /// <summary>Stores in the application's data folder (as configured at each call).</summary>
    public FileDataStorage(Serializer serializer)
        : this(serializer, null)
    {
    }

    /// <summary>Stores in <paramref name="dataFolder"/>, or the application's data folder when null.</summary>
    public FileDataStorage(Serializer serializer, string? dataFolder)
    {
        this.serializer = serializer;
        this.dataFolder = dataFolder;
        ContextLogBridge.Connect();
    }

    public void SetData<T>(T data, string dataStorageName)
        where T : class
    {
        var text = serializer.Serialize(data);
        RecordFiles.WriteSafely(PathOf(dataStorageName), text);
    }

    public T? GetData<T>(string name)
        where T : class
    {
        var path = PathOf(name);
        var backup = path + RecordFiles.BackupSuffix;
        if (!File.Exists(path))
        {
            // The record was removed on purpose (our writes never leave the file missing), so an old backup
            // must not bring it back; it is kept aside instead.
            if (File.Exists(backup)) RetireBackup(name, backup);
            RecordFiles.CreateEmpty(path);
            return null;
        }

        var outcome = TryRead(path, out T? record, out var reason);
        if (outcome == ReadOutcome.Record) return record;

        // An empty file alone means nothing is stored. Beside a backup it is a record cut short.
        if (outcome == ReadOutcome.Empty && !File.Exists(backup)) return null;
        if (outcome == ReadOutcome.Empty) reason = "empty";

        var asideName = RecordFiles.MoveAside(path, CorruptLabel);
        Log.Warning($"[Storage] {name} could not be read ({reason}); kept aside as {asideName}.");
        return FromBackup<T>(name, path, backup);
    }

    private T? FromBackup<T>(string name, string path, string backup)
        where T : class
    {
        if (File.Exists(backup))
        {
            if (TryRead(backup, out T? record, out var reason) == ReadOutcome.Record)
            {
                RecordFiles.Restore(backup, path);
                Log.Warning($"[Storage] {name} was restored from its backup.");
                return record;
            }

            var asideName = RecordFiles.MoveAside(backup, CorruptLabel);
            Log.Warning($"[Storage] The backup of {name} could not be read ({reason}); kept aside as {asideName}.");
        }

        RecordFiles.CreateEmpty(path);
        Log.Warning($"[Storage] {name}: no readable record, going on as with none stored.");
        return null;
    }

    private ReadOutcome TryRead<T>(string path, out T? record, out string reason)
        where T : class
    {
        record = null;
        var outcome = RecordFiles.ReadText(path, out var text, out reason);
        if (outcome != ReadOutcome.Record) return outcome;
        try
        {
            record = serializer.Deserialize<T>(text);
            return ReadOutcome.Record;
        }
        catch (InvalidDataException e)
        {
            reason = e.Message;
            return ReadOutcome.Unreadable;
        }
    }

    private static void RetireBackup(string name, string backup)
    {
        var asideName = RecordFiles.MoveAside(backup, OrphanLabel);
        Log.Info($"[Storage] {name} was removed; its old backup is kept aside as {asideName}.");
    }

    private string PathOf(string name)
    {
        // Location names are file names in the data folder, never paths.
        if (string.IsNullOrWhiteSpace(name) || Path.GetFileName(name) != name || name is "." or "..")
        {
            throw new ArgumentException($"Not a plain file name: \"{name}\".", nameof(name));
        }

        if (dataFolder is null) return Path.Combine(AppPlatform.DataPath, name);
        Directory.CreateDirectory(dataFolder);
        return Path.Combine(dataFolder, name);
    }
}
