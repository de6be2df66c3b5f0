using Code.Infrastructure.DependencyContainers;
using Engine.Core;
using Game.Autoplay;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>The bot on the title, in this process, headless: it clicks New game as a player would, once.</summary>
public sealed class TitleBotTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        ServiceLocator.Instance.Clear();
        folder.Dispose();
    }

    [Fact]
    public void OnAFreshTitle_TheBotClicksNewGame_WhichStartsStage01_AndPressesNothingMore()
    {
        var init = StartRun.Launch(folder.Path);
        var bot = AutoplayHook.AddTitleBot()!;

        var frames = StartRun.StepUntil(() => StartRun.ActiveScene == StageScenes.Stage01, 600);

        Assert.True(frames > 0, $"still on {StartRun.ActiveScene} after 600 frames; presses: {bot.presses}");
        // The first try, a click where the button is drawn, took: no key was needed.
        Assert.Equal(1, bot.presses);
        Assert.True(init.HasStarted);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AStageOrASampleScene_GetsNoTitleBot()
    {
        StartRun.Prepare(folder.Path);
        SceneManager.LoadSceneNow(PhysicsSample.Name);

        Assert.Null(AutoplayHook.AddTitleBot());
    }
}
