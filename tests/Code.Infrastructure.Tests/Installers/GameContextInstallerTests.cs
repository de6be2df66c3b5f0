/*
 * Checks what installing the game context does with the record found in the data folder, whether
 * it is absent, from another version, from the running version or unreadable. Apart from the
 * direct CheckGameVersion test, each case prepares the folder, calls Install and reads the
 * registered GameContext from the ServiceLocator. The constructor must point AppPlatform at the
 * temporary folder before anything is stored, and the process-wide locator is cleared both before
 * and after a test.
 */
using System.Globalization;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.Tests.SaveLoad;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Tests.Installers;

public sealed class GameContextInstallerTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public GameContextInstallerTests()
    {
        EngineLoop.Reset();
        ServiceLocator.Instance.Clear();
        AppPlatform.Configure(folder.Path);
    }

    public void Dispose()
    {
        ServiceLocator.Instance.Clear();
        folder.Dispose();
    }

    [Fact]
    public void AFirstStart_MakesAContextDatedNowInUtc_OfThisVersion_RegistersIt_AndRecordsStepOne()
    {
        var before = DateTime.UtcNow.AddSeconds(-1);

        Install();

        var context = ServiceLocator.Instance.GetService<GameContext>();
        var installed = DateTime.ParseExact(context.UserContext.installDate, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // The stored text has whole seconds only, so the parsed time can lie up to a second before
        // the real one; the margins absorb that. Comparing DateTime values ignores their Kind, so
        // a local time would fail wherever the zone differs from UTC.
        Assert.InRange(installed, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
        Assert.Equal(AppPlatform.ApplicationVersion, context.UserContext.versionInstall);
        Assert.Equal("", context.CommonContextData.previousVersion);
        Assert.True(context.FtueContext.Ftue1);
    }

    [Theory]
    [InlineData("0.0.1-old", "0.0.1-old")]
    [InlineData("", "")]
    public void AContextStoredByAnotherVersion_KeepsItsData_AndRemembersThatVersion(string stored, string previous)
    {
        var old = new GameContext { StageId = "Stage02" };
        old.UserContext.versionInstall = stored;
        old.UserContext.totalSessions = 7;
        // The key must be the one the installer reads, or the installer would see a first start
        // and the 7 sessions would not come back.
        new FileDataStorage(new JsonRecordSerializer()).SetData(old, "ContextData");

        Install();

        var context = ServiceLocator.Instance.GetService<GameContext>();
        Assert.Equal(previous, context.CommonContextData.previousVersion);
        Assert.Equal(AppPlatform.ApplicationVersion, context.UserContext.versionInstall);
        Assert.Equal(7, context.UserContext.totalSessions);
        Assert.Equal("Stage02", context.StageId);
    }

    [Fact]
    public void AContextOfThisVersion_ChangesNothing()
    {
        var same = new GameContext();
        same.UserContext.versionInstall = AppPlatform.ApplicationVersion;
        same.CommonContextData.previousVersion = "0.0.1";

        // Called directly, without storage or locator. An unchanged version must leave
        // previousVersion alone, or each further start would wipe out the version that was really
        // there before.
        new GameContextInstaller().CheckGameVersion(same);

        Assert.Equal("0.0.1", same.CommonContextData.previousVersion);
    }

    /// <summary>
    /// The rows are JSON that breaks off, valid JSON whose UserContext is null, and text that is
    /// not JSON. The null case matters because it parses without error.
    /// </summary>
    [Theory]
    [InlineData("{\"StageId\":")]
    [InlineData("{\"UserContext\":null}")]
    [InlineData("\u0000\u0001 not a record")]
    public void AnUnreadableContext_IsKeptAside_AndTheStartGoesOnWithANewOne(string broken)
    {
        File.WriteAllText(folder.File("ContextData"), broken);

        Install();

        var context = ServiceLocator.Instance.GetService<GameContext>();
        Assert.Equal(AppPlatform.ApplicationVersion, context.UserContext.versionInstall);
        Assert.NotEqual("", context.UserContext.installDate);
        Assert.Contains(folder.FileNames(), n => n.StartsWith("ContextData.corrupt", StringComparison.Ordinal));
        // Zero errors caught by the engine means that the installer dealt with the bad record
        // itself.
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static void Install()
    {
        SceneManager.LoadScene("Start", _ => new GameObject("Installer").AddComponent<GameContextInstaller>().Install(ServiceLocator.Instance));
    }
}
