/*
 * Works the developer panel of a running stage through its own buttons and checks what each press
 * does to the scene, the tools and the engine's error count. The constructor launches with this
 * install in the developer list, waits for the remote fetch and presses the panel's toggle key, so
 * every test begins in the stage with that done. xUnit builds a new instance for each test, which
 * gives each its own run, and Dispose ends it.
 */
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.UI;
using Game.Scenes;
using Game.Templates.Developer;
using Game.Tests.Support;

namespace Game.Tests.Developer;

/// <summary>
/// What the developer panel's buttons do in a stage of the real game: the jumps go to the build's stages and
/// never to the title, whose services the run registers once; the crash test stays quiet until turned on, then
/// raises its error every sixtieth frame while the game goes on.
/// </summary>
public sealed class DeveloperPanelActionsTests : IDisposable
{
    private readonly DeveloperRun run = new();

    public DeveloperPanelActionsTests()
    {
        // The order matters: the launch sets the installer whose fetch is then awaited, and the
        // tools stay hidden until that fetch names this install, so the key comes last.
        run.LaunchIntoStage(run.InstallId);
        run.WaitForFetch();
        DeveloperToolsTests.Press(DeveloperPanel.ToggleKey);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheJumps_AreTheBuildsStages_InBuildOrder_WithoutTheTitle_AndOneReopensItsStage()
    {
        var jumps = EngineObject.FindObjectsOfType<SceneLoaderButton>();

        Assert.Equal(StartScene.StageSceneNames(), jumps.Select(j => j.sceneName));
        Assert.DoesNotContain(jumps, j => j.sceneName == StartScene.Name);
        Assert.All(jumps, j => Assert.True(j.CanLoad, j.sceneName));
        // The run is already in Stage01, so the scene's name cannot show that the jump happened. A
        // different toggler object afterwards proves the stage was loaded anew.
        var before = run.Toggler;
        jumps.Single(j => j.sceneName == StageScenes.Stage01).button!.Press();
        StartRun.Step(2);

        Assert.Equal(StageScenes.Stage01, StartRun.ActiveScene);
        Assert.NotSame(before, run.Toggler);
        Assert.True(run.Toggler.IsShown, "the tools went with the jump");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData(StartScene.Name)]
    [InlineData("arena")]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void AJumpToTheTitle_OrToANameTheBuildLacks_IsRefused_AndTheStageStays(string sceneName)
    {
        var problems = ProblemLog.Start();
        var stage = run.Toggler;
        var jump = EngineObject.FindObjectsOfType<SceneLoaderButton>()[0];
        // Only the name is changed, on a jump that was built for a real stage, so the refusal can
        // come from nothing else.
        jump.sceneName = sceneName;

        Assert.False(jump.CanLoad);
        jump.button!.Press();
        // One frame more than the successful jump is given, so a load begun by mistake would have
        // replaced the toggler by now.
        StartRun.Step(3);

        Assert.Same(stage, run.Toggler);
        Assert.Equal(StageScenes.Stage01, StartRun.ActiveScene);
        Assert.Contains(problems.problems, p => p.Contains($"\"{sceneName}\"", StringComparison.Ordinal));
        Assert.False(jump.IsLoading);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheCrashTest_IsOffAtFirst_ThenItsButtonRaisesTheErrorEverySixtiethFrame_UntilTurnedOff()
    {
        var crash = EngineObject.FindObjectOfType<TestCrashlyticsCrash>()!;
        var button = Array.Find(EngineObject.FindObjectsOfType<Button>(), b => b.name == DeveloperPanelTemplate.CrashOffLabel)!;
        var label = button.GetComponentInChildren<Text>()!;
        var errors = new List<string>();
        Log.MessageLogged += Note;
        try
        {
            // 130 frames span two full periods of sixty, so a crash test that started switched on
            // would already have raised errors.
            StartRun.Step(130);
            Assert.False(crash.enableDefaultCrash);
            Assert.Equal(0, EngineLoop.ErrorsCaught);

            button.Press();
            Assert.Equal(DeveloperPanelTemplate.CrashOnLabel, label.text);
            // Any 120 consecutive frames hold exactly two multiples of sixty, so two errors are
            // due whatever frame the button was pressed on.
            StartRun.Step(120);
            Assert.Equal(2, EngineLoop.ErrorsCaught);
            Assert.All(errors, e => Assert.Contains(TestCrashlyticsCrash.Message, e, StringComparison.Ordinal));

            button.Press();
            // The same 120 frames would bring the count to four if the second press had not
            // switched the test off.
            StartRun.Step(120);
            Assert.Equal(DeveloperPanelTemplate.CrashOffLabel, label.text);
            Assert.Equal(2, EngineLoop.ErrorsCaught);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and go on
            // collecting messages from later ones.
            Log.MessageLogged -= Note;
        }

        void Note(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
    }
}
