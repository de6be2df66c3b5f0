/*
 * Checks FileDataStorage against real files in a temporary folder: what it writes, and how it
 * recovers when the stored file is empty, damaged, missing or cannot be replaced. The tests
 * arrange files by hand or through SetData, read with GetData, then look at the folder's file
 * names as well as the record returned. A record lives in a file of its own name, the previous one
 * in .bak, and rejected files are renamed with a .corrupt- or .orphan- suffix. Warnings from the
 * engine log are collected for the tests that expect some or none.
 */
using System.Text;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;

namespace Code.Infrastructure.Tests.SaveLoad;

public sealed class FileDataStorageTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly JsonRecordSerializer serializer = new();
    private readonly FileDataStorage storage;
    private readonly List<string> warnings = new();

    public FileDataStorageTests()
    {
        storage = new FileDataStorage(serializer, folder.Path);
        // MessageLogged is static and outlives the test, so Dispose has to unsubscribe; otherwise
        // the handler would go on collecting lines from later tests.
        Log.MessageLogged += OnLog;
    }

    /// <summary>
    /// The first value of each row only labels the case in the test results, which is why the tests
    /// discard it. The list row is well-formed JSON of the wrong shape, so parsing alone is not
    /// enough to accept a file.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"PlayerPositionX\":1,\"Weapons") },
        { "garbage", Encoding.UTF8.GetBytes("not a saved game at all") },
        { "not UTF-8", new byte[] { 0x7B, 0xFF, 0xFE, 0x7D } },
        { "a JSON list", Encoding.UTF8.GetBytes("[1,2,3]") },
    };

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        folder.Dispose();
    }

    [Theory]
    [InlineData("GameData")]
    [InlineData("ContextData")]
    public void FreshInstall_ReadsNothingAndLeavesAnEmptyFile(string name)
    {
        Assert.Null(storage.GetData<GameData>(name));
        // The first read leaves a zero-length file; the second meets that file and must still
        // treat it as no record, without a warning or a copy set aside.
        Assert.Null(storage.GetData<GameData>(name));

        Assert.Equal(new[] { name }, folder.FileNames());
        Assert.Equal(0, new FileInfo(folder.File(name)).Length);
        Assert.Empty(warnings);
    }

    [Fact]
    public void SavedRecord_ReadsBackEqual_FromACompactFileWithoutExtension()
    {
        var record = RecordFixtures.BusyGameData();

        storage.SetData(record, "GameData");
        // A second storage over the same folder has to read from disk, so nothing remembered by
        // the first can make the test pass.
        var loaded = new FileDataStorage(serializer, folder.Path).GetData<GameData>("GameData")!;

        RecordAssert.StoredFieldsEqual(record, loaded);
        Assert.Equal(serializer.Serialize(record), File.ReadAllText(folder.File("GameData")));
        Assert.Equal(new[] { "GameData" }, folder.FileNames());
    }

    [Fact]
    public void SavedContext_ReadsBackEqual()
    {
        var context = RecordFixtures.BusyContext();

        storage.SetData(context, "ContextData");

        RecordAssert.StoredFieldsEqual(context, storage.GetData<GameContext>("ContextData")!);
    }

    [Fact]
    public void EmptyWorldsProgress_ReadsBackAsAnEmptyList()
    {
        storage.SetData(new GameData { CoinsAmount = 3 }, "GameData");

        var loaded = storage.GetData<GameData>("GameData")!;

        Assert.NotNull(loaded.WorldsProgress);
        Assert.Empty(loaded.WorldsProgress);
    }

    [Fact]
    public void EverySaveAfterTheFirst_KeepsThePreviousFileAsBackup()
    {
        // Leaves the empty file of a fresh install, which the first save must replace without
        // turning it into a backup.
        storage.GetData<GameData>("GameData");
        storage.SetData(new GameData { CoinsAmount = 1 }, "GameData");
        Assert.Equal(new[] { "GameData" }, folder.FileNames());

        storage.SetData(new GameData { CoinsAmount = 2 }, "GameData");

        Assert.Equal(new[] { "GameData", "GameData.bak" }, folder.FileNames());
        // After saving 1 and then 2, the backup holds 1 and the main file 2.
        Assert.Equal(1, serializer.Deserialize<GameData>(File.ReadAllText(folder.File("GameData.bak")))!.CoinsAmount);
        Assert.Equal(2, storage.GetData<GameData>("GameData")!.CoinsAmount);
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFile_WithoutBackup_ReadsAsNoRecordAndIsKeptAside(string what, byte[] content)
    {
        File.WriteAllBytes(folder.File("GameData"), content);

        Assert.Null(storage.GetData<GameData>("GameData"));

        var aside = Assert.Single(folder.FileNames(), n => n.StartsWith("GameData.corrupt-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllBytes(folder.File(aside)));
        Assert.Equal(0, new FileInfo(folder.File("GameData")).Length);
        Assert.NotEmpty(warnings);
        Assert.Null(storage.GetData<GameData>("GameData"));
        // One empty main file and one file set aside: the second read must not set anything aside
        // again.
        Assert.Equal(2, folder.FileNames().Length);
        _ = what;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFile_WithBackup_ReadsTheBackupAndPutsItBack(string what, byte[] content)
    {
        storage.SetData(new GameData { CoinsAmount = 1 }, "GameData");
        storage.SetData(new GameData { CoinsAmount = 2 }, "GameData");
        // Damages the newer save, so the record with 2 coins is lost and the backup with 1 is the
        // best one left.
        File.WriteAllBytes(folder.File("GameData"), content);

        Assert.Equal(1, storage.GetData<GameData>("GameData")!.CoinsAmount);

        Assert.Contains(folder.FileNames(), n => n.StartsWith("GameData.corrupt-", StringComparison.Ordinal));
        Assert.Equal(File.ReadAllBytes(folder.File("GameData.bak")), File.ReadAllBytes(folder.File("GameData")));
        Assert.Equal(1, storage.GetData<GameData>("GameData")!.CoinsAmount);
        // The main file, its backup and one damaged copy; reading again after the repair adds no
        // further copy.
        Assert.Equal(3, folder.FileNames().Length);
        _ = what;
    }

    /// <summary>
    /// An empty file on its own means a fresh install, but beside a backup it means a write was cut
    /// short, so the backup is used.
    /// </summary>
    [Fact]
    public void ZeroLengthFile_BesideABackup_IsACutShortRecord()
    {
        storage.SetData(new GameData { CoinsAmount = 1 }, "GameData");
        storage.SetData(new GameData { CoinsAmount = 2 }, "GameData");
        File.WriteAllBytes(folder.File("GameData"), Array.Empty<byte>());

        Assert.Equal(1, storage.GetData<GameData>("GameData")!.CoinsAmount);
        Assert.Contains(folder.FileNames(), n => n.StartsWith("GameData.corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void UnreadableFileAndBackup_BothKeptAside_ReadAsNoRecord()
    {
        File.WriteAllText(folder.File("GameData"), "{");
        File.WriteAllText(folder.File("GameData.bak"), "}");

        Assert.Null(storage.GetData<GameData>("GameData"));

        var names = folder.FileNames();
        Assert.Contains(names, n => n.StartsWith("GameData.corrupt-", StringComparison.Ordinal));
        Assert.Contains(names, n => n.StartsWith("GameData.bak.corrupt-", StringComparison.Ordinal));
        Assert.DoesNotContain("GameData.bak", names);
        Assert.Equal(0, new FileInfo(folder.File("GameData")).Length);
    }

    [Fact]
    public void OversizedFile_IsKeptAsideUnread()
    {
        // SetLength makes the file one byte longer than the limit without writing a document to
        // it.
        using (var stream = File.Create(folder.File("GameData"))) stream.SetLength(JsonRecordSerializer.MaxRecordChars + 1);

        Assert.Null(storage.GetData<GameData>("GameData"));
        Assert.Contains(folder.FileNames(), n => n.StartsWith("GameData.corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void RemovedRecord_StaysRemovedEvenWithABackupLeft()
    {
        storage.SetData(new GameData { CoinsAmount = 1 }, "GameData");
        storage.SetData(new GameData { CoinsAmount = 2 }, "GameData");
        // A missing main file counts as removed on purpose, unlike an empty one. The backup is
        // renamed to an orphan, so that later reads cannot bring the old record back.
        File.Delete(folder.File("GameData"));

        Assert.Null(storage.GetData<GameData>("GameData"));
        Assert.Null(storage.GetData<GameData>("GameData"));

        Assert.DoesNotContain("GameData.bak", folder.FileNames());
        Assert.Contains(folder.FileNames(), n => n.StartsWith("GameData.bak.orphan-", StringComparison.Ordinal));
    }

    [Fact]
    public void FailedWrite_LeavesTheOldRecordAndNoTemporaryFile()
    {
        storage.SetData(new GameData { CoinsAmount = 1 }, "GameData");

        // A folder where the backup should go makes the replace step fail after the temporary file is written.
        Directory.CreateDirectory(folder.File("GameData.bak"));
        var failure = Record.Exception(() => storage.SetData(new GameData { CoinsAmount = 2 }, "GameData"));

        // The failure must reach the caller; either exception type is accepted for the blocked
        // replace.
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        // The blocking folder is not in this list, so FileNames reports files only, and a leftover
        // temporary file would show up here.
        Assert.Equal(new[] { "GameData" }, folder.FileNames());
        Assert.Equal(1, storage.GetData<GameData>("GameData")!.CoinsAmount);
    }

    /// <summary>
    /// Separators, a parent reference and an empty name must fail for both reading and writing.
    /// Assert.Throws wants exactly ArgumentException, so a derived type would fail the test.
    /// </summary>
    [Theory]
    [InlineData("../GameData")]
    [InlineData("saves/GameData")]
    [InlineData("..")]
    [InlineData("")]
    public void LocationNamesThatAreNotPlainFileNames_AreRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => storage.GetData<GameData>(name));
        Assert.Throws<ArgumentException>(() => storage.SetData(new GameData(), name));
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }
}
