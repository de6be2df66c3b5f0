using Code.Application.SaveLoadPresenters;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>
/// Keeps each record as one file in the data folder, named by its location name with no extension
/// ("GameData", "ContextData"). No cache: every call goes to the file, so any number of instances may
/// coexist. Writes are safe against crashes (see <see cref="RecordFiles"/>); a file that cannot be read is
/// kept aside as ".corrupt-time", the ".bak" is tried next, and only then does the read report no record.
/// A read never throws for what the folder refuses around it (a read-only folder); a write throws.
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
        RemoveStaleTemporary(name, path);
        if (Directory.Exists(path))
        {
            // A folder in the record's place is kept aside like an unreadable file, so the next save can be written.
            return FromBackup<T>(name, path, backup, SetAside(name, path, "a folder, not a file"));
        }

        if (!File.Exists(path))
        {
            // The record was removed on purpose (our writes never leave the file missing), so an old backup
            // must not bring it back; it is kept aside instead.
            if (File.Exists(backup)) RetireBackup(name, backup);
            Tidy(name, "mark it as empty", () => RecordFiles.CreateEmpty(path));
            return null;
        }

        var outcome = TryRead(path, out T? record, out var reason);
        if (outcome == ReadOutcome.Record) return record;

        // An empty file alone means nothing is stored. Beside a backup it is a record cut short.
        if (outcome == ReadOutcome.Empty && !File.Exists(backup)) return null;
        if (outcome == ReadOutcome.Empty) reason = "empty";
        return FromBackup<T>(name, path, backup, SetAside(name, path, reason));
    }

    /// <summary>Whether a file stands under <paramref name="name"/> (the empty "nothing stored" marker too).</summary>
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Removes the record under <paramref name="name"/> with its backup and any temporary file, so that
    /// nothing brings it back: the next read reports no record. Throws when the folder refuses.
    /// </summary>
    public void Delete(string name)
    {
        var path = PathOf(name);
        File.Delete(path + RecordFiles.TemporarySuffix);
        File.Delete(path + RecordFiles.BackupSuffix);
        File.Delete(path);
    }

    // The backup's record, put back in the record's place when that place is free; without a readable
    // backup, nothing stored.
    private T? FromBackup<T>(string name, string path, string backup, bool placeIsFree)
        where T : class
    {
        if (File.Exists(backup))
        {
            if (TryRead(backup, out T? record, out var reason) == ReadOutcome.Record)
            {
                if (placeIsFree && Tidy(name, "restore it from its backup", () => RecordFiles.Restore(backup, path)))
                {
                    Log.Warning($"[Storage] {name} was restored from its backup.");
                }

                return record;
            }

            if (placeIsFree) SetAside(name + RecordFiles.BackupSuffix, backup, reason);
        }

        if (placeIsFree) Tidy(name, "mark it as empty", () => RecordFiles.CreateEmpty(path));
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
        var asideName = "";
        if (Tidy(name, "keep its orphaned backup aside", () => asideName = RecordFiles.MoveAside(backup, OrphanLabel)))
        {
            Log.Info($"[Storage] {name} was removed; its old backup is kept aside as {asideName}.");
        }
    }

    // Moves an unreadable record (or a folder in its place) aside; false when the folder refused.
    private static bool SetAside(string name, string path, string reason)
    {
        var asideName = "";
        if (!Tidy(name, "keep the unreadable record aside", () => asideName = RecordFiles.MoveAside(path, CorruptLabel))) return false;
        Log.Warning($"[Storage] {name} could not be read ({reason}); kept aside as {asideName}.");
        return true;
    }

    // A save killed between its temporary file and the rename leaves "name.tmp"; the record itself is whole.
    private static void RemoveStaleTemporary(string name, string path)
    {
        var temporary = path + RecordFiles.TemporarySuffix;
        if (!File.Exists(temporary)) return;
        if (Tidy(name, "remove the temporary file of a save cut short", () => File.Delete(temporary)))
        {
            Log.Info($"[Storage] {Path.GetFileName(temporary)}, left by a save that was cut short, was removed.");
        }
    }

    // Reading never fails for what the folder refuses around it (a read-only folder): it says so and goes on.
    private static bool Tidy(string name, string what, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Storage] {name}: could not {what} ({e.Message}).");
            return false;
        }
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
