/*
 * Exercises the engine's shared services one at a time: seeded random numbers, JSON resources, the
 * platform's data folder and link check, and the log file. These services are static, so their
 * settings outlast a test. The constructor therefore resets the engine before each test, and
 * Dispose puts the data folder and resource root back before it deletes the test's own temporary
 * directory.
 */
using Engine.Core;
using Engine.Platform;

namespace Engine.Tests.Core;

public sealed class ServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own empty
    /// directory.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("engine-core-").FullName;

    public ServicesTests() => EngineLoop.Reset();

    public void Dispose()
    {
        AppPlatform.Configure(null);
        // The root is moved back before the unload, so nothing read from the temporary directory
        // is left as the shared copy for a later test.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
        Resources.Unload();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Rng_WithTheSameSeed_RepeatsItsSequence()
    {
        Rng.InitState(42);
        var first = (Rng.value, Rng.Range(0, 100), Rng.insideUnitSphere, Rng.NewId());
        Rng.InitState(42);
        // Tuple elements are evaluated left to right, so both sides draw in the same order;
        // changing the order on one side alone would break the match.
        Assert.Equal(first, (Rng.value, Rng.Range(0, 100), Rng.insideUnitSphere, Rng.NewId()));
        Assert.True(first.Item3.Length() <= 1f);
        // An empty range gives back its bound, 5, instead of throwing.
        Assert.Equal(5, Rng.Range(5, 5));
    }

    private sealed class Repo
    {
        public string id = "";
        public int count;
    }

    [Fact]
    public void Resources_LoadSharesOneInstance_LoadNewCopies_AndPathsStayInside()
    {
        Directory.CreateDirectory(Path.Combine(dir, "Repositories"));
        File.WriteAllText(Path.Combine(dir, "Repositories", "Test.json"), "{ \"id\": \"a\", \"count\": 3 }");
        // This file really exists one level above the root, so the null expected for "../outside"
        // can't be put down to a missing file.
        File.WriteAllText(Path.Combine(dir, "..", "outside.json"), "{}");
        Resources.Root = dir;

        var shared = Resources.Load<Repo>("Repositories/Test")!;
        shared.count = 9;
        Assert.Same(shared, Resources.Load<Repo>("Repositories/Test"));
        // The shared copy now holds 9; getting 3 shows that LoadNew doesn't hand out that object.
        Assert.Equal(3, Resources.LoadNew<Repo>("Repositories/Test")!.count);
        Assert.Null(Resources.Load<Repo>("Repositories/Missing"));
        Assert.Null(Resources.Load<Repo>("../outside"));
        File.Delete(Path.Combine(dir, "..", "outside.json"));
    }

    [Fact]
    public void DataFolder_HonoursTheOverride_AndKeepsAStableDeviceId()
    {
        AppPlatform.Configure(dir);
        Assert.Equal(dir, AppPlatform.DataPath);
        var id = AppPlatform.DeviceUniqueIdentifier;
        // Configuring the same folder a second time must not produce a new id.
        AppPlatform.Configure(dir);
        Assert.Equal(id, AppPlatform.DeviceUniqueIdentifier);
        Assert.Equal(32, id.Length);
        Assert.Matches(@"^\d+\.\d+\.\d+", AppPlatform.ApplicationVersion);
    }

    [Fact]
    public void TheDefaultDataFolder_IsNamedByTheProductName_WhichMustBeAFolderName()
    {
        var before = AppPlatform.ProductName;
        try
        {
            AppPlatform.ProductName = "Moor Test";
            Assert.Equal("Moor Test", Path.GetFileName(AppPlatform.DefaultDataPath()));
            foreach (var bad in new[] { "", " ", ".", "..", "a/b", "a\\b", "a\0b" })
            {
                Assert.ThrowsAny<ArgumentException>(() => AppPlatform.ProductName = bad);
            }
            // Each refused name must leave the last good one in place.
            Assert.Equal("Moor Test", AppPlatform.ProductName);
        }
        finally
        {
            AppPlatform.ProductName = before;
        }
    }

    [Theory]
    [InlineData("https://example.org/review", true)]
    [InlineData("mailto:someone@example.org?subject=Hi", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("; rm -rf /", false)]
    public void OnlyHttpsAndMailtoAddresses_AreOpenable(string url, bool openable) =>
        Assert.Equal(openable, AppPlatform.IsOpenable(url));

    [Fact]
    public void LogFile_ReceivesLinesAtEachLevel()
    {
        var path = Path.Combine(dir, "logs", "test.log");
        Log.ConsoleEnabled = false;
        // The "logs" folder doesn't exist yet, so opening the file has to create it.
        Log.OpenFile(path);
        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("broken");
        Log.CloseFile();
        var text = File.ReadAllText(path);
        Assert.Contains("[INFO] hello", text, StringComparison.Ordinal);
        Assert.Contains("[WARN] careful", text, StringComparison.Ordinal);
        Assert.Contains("[ERROR] broken", text, StringComparison.Ordinal);
    }
}
