/*
 * Drives the stage's pause screen through injected input and checks the three places where pausing
 * shows: the pause object, the player's stopped flag and the UI focus. Each test loads its own
 * arena world, lets it run two frames, opens the screen with Escape and then resumes by a tap, a
 * key or a pad button. Injected input takes effect only as the world steps, so the checks follow
 * the steps.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Arena;

namespace Game.Tests.Templates;

/// <summary>The Paused screen of a stage, headless: what it shows, and its Resume button under a finger or the
/// mouse and under the keys.</summary>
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
        // The finger goes down and up in separate frames at the button's centre, so the tap passes
        // through the same hit testing as a real one.
        InputSystem.InjectFingerDown(0, at);
        world.Step(1);
        InputSystem.InjectFingerUp(0, at);
        world.Step(1);

        Assert.False(pause.IsPaused);
        Assert.False(pause.pausedView.activeInHierarchy);
        Assert.False(world.player.IsStopped);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.Space, null)]
    [InlineData(Key.None, GamepadButton.South)]
    [InlineData(Key.None, GamepadButton.East)]
    [InlineData(Key.None, GamepadButton.Start)]
    public void OnThePausedScreen_TheFocusIsOnResume_AndTheMenuKeysResumeTheGameOnce(Key key, GamepadButton? pad)
    {
        var world = ArenaWorld.Load();
        var pause = world.parts.pause;
        var changes = new List<bool>();
        // Records each change in order. A key that both pressed Resume and toggled the pause would
        // leave a third entry after true and false.
        pause.PausedChanged += changes.Add;
        world.Step(2);
        world.Press(Key.Escape);
        var resume = pause.pausedView!.GetComponentInChildren<Button>()!;
        Assert.True(resume.hasFocus);
        Assert.Same(resume, UiFocusScope.frontmost?.current);

        // Rows with a pad button carry Key.None, so just one of the two devices acts in a run.
        if (pad is { } button)
        {
            InputSystem.InjectGamepadConnected(true);
            InputSystem.InjectGamepadButtonDown(button);
            world.Step(1);
            InputSystem.InjectGamepadButtonUp(button);
            world.Step(1);
        }
        else world.Press(key);

        Assert.Equal(new[] { true, false }, changes);
        Assert.False(pause.pausedView.activeInHierarchy);
        Assert.False(world.player.IsStopped);
        Assert.Null(UiFocusScope.frontmost);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
