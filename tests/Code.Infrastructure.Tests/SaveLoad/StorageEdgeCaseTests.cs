/*
 * Puts the folder of a FileDataStorage into odd states, then checks both the record it returns and
 * the file names it leaves. SaveTwice is the usual start: it leaves 2 coins in "GameData" and 1 in
 * "GameData.bak", so the number read back tells which file it came from. The log is collected in
 * lines from the constructor until Dispose, because some cases must also be reported there.
 */
using System.Text;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;

namespace Code.Infrastructure.Tests.SaveLoad;

/// <summary>What the folder around a record can hold besides whole files: folders, byte-order marks,
/// leftovers of a killed save, and a folder that refuses every write.</summary>
public sealed class StorageEdgeCaseTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly JsonRecordSerializer serializer = new();
    private readonly FileDataStorage storage;
    private readonly List<string> lines = new();

    public StorageEdgeCaseTests()
    {
        storage = new FileDataStorage(serializer, folder.Path);
        Log.MessageLogged += OnLog;
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum ReadOnlyCase
    {
        NoRecord,
        OnlyTheBackup,
        UnreadableRecordAndGoodBackup,
        GoodRecord,
    }

    public void Dispose()
    {
        // The handler must be removed, or the log would keep this instance alive and go on adding
        // the lines of later tests.
        Log.MessageLogged -= OnLog;
        folder.Dispose();
    }

    [Fact]
    public void AFolderInTheRecordsPlace_IsKeptAside_TheBackupStandsIn_AndTheNextSaveWorks()
    {
        SaveTwice();
        File.Delete(folder.File("GameData"));
        Directory.CreateDirectory(folder.File("GameData"));

        // 1 is the backup's value; the record that held 2 was deleted.
        Assert.Equal(1, storage.GetData<GameData>("GameData")!.CoinsAmount);

        Assert.Single(Directory.GetDirectories(folder.Path), d => Path.GetFileName(d).StartsWith("GameData.corrupt-", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("a folder, not a file", StringComparison.Ordinal));
        storage.SetData(new GameData { CoinsAmount = 3 }, "GameData");
        Assert.Equal(3, storage.GetData<GameData>("GameData")!.CoinsAmount);
    }

    [Fact]
    public void AFolderInTheRecordsPlace_WithoutBackup_ReadsAsNoRecord()
    {
        Directory.CreateDirectory(folder.File("GameData"));

        Assert.Null(storage.GetData<GameData>("GameData"));

        // FileInfo.Length throws for a folder or a missing path, so this passes only if an empty
        // file now stands where the folder was.
        Assert.Equal(0, new FileInfo(folder.File("GameData")).Length);
    }

    [Fact]
    public void ARecordStartingWithAByteOrderMark_IsRead()
    {
        var text = serializer.Serialize(new GameData { CoinsAmount = 7 });
        // GetBytes adds no byte-order mark, so the three UTF-8 mark bytes are put in front by
        // hand.
        File.WriteAllBytes(folder.File("GameData"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)]);

        Assert.Equal(7, storage.GetData<GameData>("GameData")!.CoinsAmount);

        // No second name means the record was not moved aside as unreadable.
        Assert.Equal(new[] { "GameData" }, folder.FileNames());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTemporaryFileOfAKilledSave_GoesAtTheNextReadOrWrite(bool read)
    {
        SaveTwice();
        // The text breaks off inside a key, and its 9 coins match neither save, so reading this
        // file by mistake would show.
        File.WriteAllText(folder.File("GameData.tmp"), "{\"CoinsAmount\":9,\"Weap");

        if (read) Assert.Equal(2, storage.GetData<GameData>("GameData")!.CoinsAmount);
        else storage.SetData(new GameData { CoinsAmount = 3 }, "GameData");

        Assert.Equal(new[] { "GameData", "GameData.bak" }, folder.FileNames());
        if (read) Assert.Contains(lines, l => l.Contains("GameData.tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void ABackupLeftAlone_StaysOutOfPlay_AndTheLogSaysWhereItWent()
    {
        SaveTwice();
        File.Delete(folder.File("GameData"));

        // A missing record is not replaced by its backup, unlike an unreadable one or a folder in
        // its place. The backup is renamed instead, and one log line must name where it went.
        Assert.Null(storage.GetData<GameData>("GameData"));

        var orphan = Assert.Single(folder.FileNames(), n => n.StartsWith("GameData.bak.orphan-", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("was removed", StringComparison.Ordinal) && l.Contains(orphan, StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected coins name the source: 2 is the record, 1 the backup, null no record.
    /// </summary>
    [SkippableTheory]
    [InlineData(ReadOnlyCase.NoRecord, null)]
    [InlineData(ReadOnlyCase.OnlyTheBackup, null)]
    [InlineData(ReadOnlyCase.UnreadableRecordAndGoodBackup, 1)]
    [InlineData(ReadOnlyCase.GoodRecord, 2)]
    public void AReadOnlyFolder_GivesWhatItCanRead_AndNeverThrows(ReadOnlyCase content, int? coins)
    {
        using var readOnly = ReadOnlyFolder.TryCreate(out var whyNot);
        // Skip.If throws when there is no such folder, so readOnly is not null below it.
        Skip.If(readOnly is null, whyNot);
        var inFolder = new FileDataStorage(serializer, readOnly.Path);
        // The saves and edits must come before MakeReadOnly, which stops further writes.
        if (content != ReadOnlyCase.NoRecord) SaveTwice(inFolder);
        if (content == ReadOnlyCase.OnlyTheBackup) File.Delete(readOnly.File("GameData"));
        if (content == ReadOnlyCase.UnreadableRecordAndGoodBackup) File.WriteAllText(readOnly.File("GameData"), "{");
        var before = readOnly.Names();
        readOnly.MakeReadOnly();

        var record = inFolder.GetData<GameData>("GameData");

        Assert.Equal(coins, record?.CoinsAmount);
        // The names are unchanged: nothing was moved aside, cleaned up or created.
        Assert.Equal(before, readOnly.Names());
    }

    private void SaveTwice(FileDataStorage? into = null)
    {
        (into ?? storage).SetData(new GameData { CoinsAmount = 1 }, "GameData");
        (into ?? storage).SetData(new GameData { CoinsAmount = 2 }, "GameData");
    }

    private void OnLog(LogLevel level, string message) => lines.Add(message);
}
