/*
 * Plays the launch from the title to the first stage, with no game, a valid game, a bad game, or a
 * damaged context on disk. Files are written into the test's folder first, because StartRun.Launch
 * reads them as the scene starts. The tests then step whole frames and look at the active scene,
 * the cover's alpha, the context and the count of caught errors. Scene loads are gathered in a
 * list through a handler on SceneManager, which Dispose takes off again along with the changed
 * settings.
 */
using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Installers.FirebaseInstallers;
using Code.Infrastructure.Settings;
using Code.Infrastructure.SaveLoad.Persistance;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The launch as a player meets it, headless, on real files in a data folder of the test's own.</summary>
public sealed class GameStartTests : IDisposable
{
    private readonly StartRunFolder folder = new();
    /// <summary>
    /// Names of the scenes loaded since the handler was added, in order of loading.
    /// </summary>
    private readonly List<string> loads = new();

    public void Dispose()
    {
        // The event belongs to SceneManager and outlives this object. Removing a handler that was
        // never added does nothing, so tests that skip the subscription can share this.
        SceneManager.sceneLoaded -= Loaded;
        // The settings are shared by the whole process, so values loaded by one test would reach
        // the next.
        PlayerSettings.Reset();
        folder.Dispose();
    }

    /// <summary>
    /// The rows cover values that are present, values that are explicitly null and keys that are
    /// missing. The last two must both reach the installers as empty strings, not as null.
    /// </summary>
    [Theory]
    [InlineData("{\"remoteConfigSource\": \"tuning.json\", \"reviewPage\": \"https://example.org/review\", \"feedbackAddress\": \"moor@example.org\"}", "tuning.json", "https://example.org/review", "moor@example.org")]
    [InlineData("{\"remoteConfigSource\": null, \"reviewPage\": null}", "", "", "")]
    [InlineData("{\"masterVolume\": 0.5}", "", "", "")]
    public void TheStoredSettings_NameTheRemoteTuningAndTheReviewAddresses_TheStartScenesInstallersUse(string file, string source, string page, string address)
    {
        File.WriteAllText(System.IO.Path.Combine(folder.Path, SettingsStore.FileName), file);
        // Has to come before the launch, since the installers of the start scene take their values
        // from the loaded settings.
        PlayerSettings.Load(new SettingsStore(folder.Path));

        StartRun.Launch(folder.Path);

        Assert.Equal(source, EngineObject.FindObjectOfType<FirebaseInstaller>(true)!.settingsSource);
        var review = EngineObject.FindObjectOfType<GameReviewInstaller>(true)!.options;
        Assert.Equal(page, review.ReviewPage);
        Assert.Equal(address, review.FeedbackAddress);
    }

    [Fact]
    public void AFirstLaunch_ShowsTheTitleWithNewGameFramed_AndRegistersTheRunsServices()
    {
        var init = StartRun.Launch(folder.Path);
        StartRun.Step(2);

        var services = ServiceLocator.Instance;
        Assert.Same(EngineObject.FindObjectOfType<LoadingScreen>(true), services.GetService<LoadingScreen>());
        Assert.NotNull(services.GetService<IAnalyticsProvider>());
        Assert.NotEmpty(services.GetService<WeaponItemRepository>().GetWeapons());
        Assert.Equal(StartScene.Name, StartRun.ActiveScene);
        Assert.Equal(0f, StartRun.Cover.Alpha);
        // The frontmost focus scope must have the New Game button selected, so the game can be
        // started without a pointer.
        Assert.Same(init.startGameButton, UiFocusScope.frontmost!.current);
        Assert.Equal(TitleScreen.NewGameLabel, init.startGameButton!.GetComponentInChildren<Text>()!.text);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == StartScene.Title);
        var context = StartRun.Context;
        Assert.Equal(1, context.UserContext.totalSessions);
        // Both flags are set on a first launch that stops at the title; a launch with a saved game
        // leaves Ftue2 unset.
        Assert.True(context.FtueContext.Ftue1 && context.FtueContext.Ftue2);
        Assert.False(context.UserContext.hasAcceptedTerms);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void NewGame_PressedTwice_FadesTheCoverIn_ThenLoadsTheFirstStageOnce_WhichFadesItOut()
    {
        var init = StartRun.Launch(folder.Path);
        // Added after the launch, so the list records what the button causes and not the opening
        // of the title.
        SceneManager.sceneLoaded += Loaded;
        StartRun.Step(2);

        init.startGameButton!.Press();
        StartRun.Step(20);
        // Twenty frames in, the cover is partly faded. This value is the mark that the frame after
        // the second press must exceed.
        var covered = StartRun.Cover.Alpha;
        init.startGameButton!.Press();
        StartRun.Step(1);
        // A second start would begin the fade, and the load after it, all over again.
        Assert.True(StartRun.Cover.Alpha > covered, $"the cover went from {covered} back to {StartRun.Cover.Alpha}");
        Assert.Equal(StartScene.Name, StartRun.ActiveScene);
        // Confirms that the second press came in mid-fade; at 0 or 1 the comparison above would
        // say little about a restarted fade.
        Assert.InRange(StartRun.Cover.Alpha, 0.1f, 0.9f);
        // Stepping stops on the frame in which the load is reported, so the next line reads the
        // cover before the stage has begun to fade it out.
        Assert.True(StartRun.StepUntil(() => loads.Count > 0, 120) > 0, "the first stage never loaded");
        Assert.Equal(1f, StartRun.Cover.Alpha);
        StartRun.Step(120);

        // One entry proves that two presses led to a single load, even after 120 further frames.
        Assert.Equal([init.firstScene], loads);
        Assert.Equal(init.firstScene, StartRun.ActiveScene);
        Assert.Equal(0f, StartRun.Cover.Alpha);
        Assert.True(StartRun.Context.UserContext.hasAcceptedTerms);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// A null second value means falling back to the first stage. The rows include a shortened
    /// name, another letter case, a path and scenes that exist but are not stages, so only a full,
    /// exact match with a stage name may open it.
    /// </summary>
    [Theory]
    [InlineData(StageScenes.Stage02, StageScenes.Stage02)]
    [InlineData(ArenaScene.Name, null)]
    [InlineData("Aren", null)]
    [InlineData("arena", null)]
    [InlineData("Scenes/Arena", null)]
    [InlineData(StartScene.Name, null)]
    [InlineData("Showcase", null)]
    [InlineData("Stage99", null)]
    public void ASavedGame_OpensTheStageOfExactlyItsName_BehindAnOpaqueCover_ElseTheFirstStage(string saved, string? opens)
    {
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = saved });
        var problems = ProblemLog.Start();
        var init = StartRun.Launch(folder.Path);

        // After one frame the cover is still fully opaque; the second frame opens the stage and
        // starts the fade, which is why the alpha must then lie just below 1.
        StartRun.Step(1);
        Assert.Equal(1f, StartRun.Cover.Alpha);
        StartRun.Step(1);

        Assert.Equal(opens ?? init.firstScene, StartRun.ActiveScene);
        Assert.True(StartRun.Cover.Alpha is > 0.9f and < 1f, "the stage did not fade the cover out");
        var fellBack = problems.problems.Any(p => p.Contains($"The saved stage \"{saved}\" is not a stage of this game", StringComparison.Ordinal));
        // The problem must be logged when the name is refused and must be absent when it is
        // accepted.
        Assert.Equal(opens is null, fellBack);
        Assert.Equal(1, StartRun.Context.UserContext.totalSessions);
        Assert.False(StartRun.Context.FtueContext.Ftue2, "the title's tutorial step ran for a saved game");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// In order: an empty stage name, no stage name, JSON that breaks off, and valid JSON that is
    /// an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentWorldId\":\"\"}")]
    [InlineData("{\"CoinsAmount\":12}")]
    [InlineData("{\"CurrentWorldId\":")]
    [InlineData("[1,2,3]")]
    public void ASavedGameWithoutAStage_OrUnreadable_LeavesTheTitleWaitingForNewGame(string stored)
    {
        File.WriteAllText(folder.File("GameData"), stored);
        var init = StartRun.Launch(folder.Path);

        // A valid saved game opens within two frames, so thirty give a wrongly accepted one ample
        // time to act before the button is pressed.
        StartRun.Step(30);
        init.startGameButton!.Press();
        StartRun.StepUntil(() => StartRun.ActiveScene != StartScene.Name, 120);

        Assert.Equal(init.firstScene, StartRun.ActiveScene);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AnUnreadableContext_IsKeptAside_AndTheTitleStillStarts()
    {
        // Well-formed JSON whose session count is text, so the failure lies in converting the
        // value and not in parsing the file.
        File.WriteAllText(folder.File("ContextData"), "{\"UserContext\":{\"totalSessions\":\"many\"}}");
        var init = StartRun.Launch(folder.Path);
        StartRun.Step(2);

        Assert.Equal(1, StartRun.Context.UserContext.totalSessions);
        // Only the start of the name is compared, which leaves room for a suffix after it.
        Assert.Contains(Directory.GetFiles(folder.Path), f => Path.GetFileName(f).StartsWith("ContextData.corrupt", StringComparison.Ordinal));
        init.startGameButton!.Press();
        Assert.True(StartRun.StepUntil(() => StartRun.ActiveScene == init.firstScene, 120) > 0);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ASecondLaunch_ReadsTheStoredContext_CountsItsSession_AndIsNoFirstStartAgain()
    {
        StartRun.Launch(folder.Path);
        StartRun.Step(2);
        var installed = StartRun.Context.UserContext.installDate;
        // Ends the first session as a closing game would; the next line reads the file back to
        // show that the count reached the disk before the second launch.
        EngineLoop.SendApplicationQuit();
        Assert.Equal(1, StartRun.Stored<GameContext>(folder.Path, SaveContextData.ContextDataName)!.UserContext.totalSessions);

        StartRun.Launch(folder.Path);
        StartRun.Step(2);

        var context = StartRun.Context;
        Assert.Equal(2, context.UserContext.totalSessions);
        // The session count moves from 1 to 2 while the install date stays, so the context was
        // read back and not made again.
        Assert.Equal(installed, context.UserContext.installDate);
        Assert.True(context.FtueContext.Ftue1 && context.FtueContext.Ftue2);
    }

    private void Loaded(Scene scene) => loads.Add(scene.name);
}
