using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Arena;

namespace Game.Tests.Templates;

/// <summary>The Paused screen of a stage, headless: what it shows and its Resume button under a finger or the mouse.</summary>
public sealed class PauseScreenTests
{
    [Fact]
    public void ThePausedScreen_ShowsOnlyWhilePaused_AndItsResumeButtonResumesTheGame()
    {
        var world = ArenaWorld.Load();
        var pause = world.parts.pause;
        world.Step(2);
        Assert.False(pause.pausedView!.activeInHierarchy);

        world.Press(Key.Escape);
        Assert.True(pause.pausedView.activeInHierarchy);
        Assert.True(world.player.IsStopped);
        var button = pause.pausedView.GetComponentInChildren<Button>()!;
        var at = button.rectTransform.screenRect.center;
        InputSystem.InjectFingerDown(0, at);
        world.Step(1);
        InputSystem.InjectFingerUp(0, at);
        world.Step(1);

        Assert.False(pause.IsPaused);
        Assert.False(pause.pausedView.activeInHierarchy);
        Assert.False(world.player.IsStopped);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
