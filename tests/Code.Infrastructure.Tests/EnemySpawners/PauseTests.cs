/*
 * Checks that a pause freezes enemies, spawners and the player through their stop flags, and that
 * resuming carries on from the frozen state. Some tests call the stage's PauseHandler directly;
 * the others drive a PauseToggle by Escape, the gamepad's Start button or a change of application
 * focus, and look at the flags it leads to. AddToggle creates the toggle while the stage loads,
 * and Press plays a whole key stroke over two frames. Since time keeps running during a pause, the
 * tests let seconds pass and then check that nothing moved.
 */
using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Fakes;
using Code.Infrastructure.UI;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.EnemySpawners;

/// <summary>Pausing only sets stop flags: the clock runs on, and everything goes on from where it stood.</summary>
public sealed class PauseTests : ArenaTest
{
    [Fact]
    public void Pausing_StopsChasingEnemiesAndTheSpawnerAtOnce_AndResumingGoesOnFromThere()
    {
        // Limit 3 times batch 1 allows three enemies, so the limit does not hold back the second
        // release; only the two-second interval and the pause do.
        ArenaData.Register(batch: 1, limit: 3f, interval: 2f);
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));
        // Gets the chase under way and leaves the spawner's timer partway through its interval.
        ArenaStage.Seconds(1f);
        var chaser = ArenaStage.Enemies()[0].transform;
        var spawner = stage.Spawner.model!;
        var timerAtPause = spawner.Timer;
        Assert.True(timerAtPause > 0f);

        stage.PauseHandler.Pause();
        var atPause = chaser.position;
        // The chaser may still slide a little in the first frame after the pause, hence the 0.1
        // allowed below. From then on its position must stay exactly equal.
        ArenaStage.Frames(1);
        var afterOneFrame = chaser.position;
        // Longer than the two-second interval, so a spawner that kept counting would release a
        // second enemy here.
        ArenaStage.Seconds(3f);

        Assert.True(Vector3.Distance(atPause, afterOneFrame) < 0.1f);
        Assert.Equal(afterOneFrame, chaser.position);
        Assert.Single(ArenaStage.Enemies());
        Assert.Equal(timerAtPause, spawner.Timer);
        Assert.True(stage.PlayerModel.IsStopped);
        Assert.False(stage.Player.Part<PlayerNavigatorAndRotator>().CanMove);

        stage.PauseHandler.Resume();
        ArenaStage.Seconds(0.5f);
        Assert.True(Vector3.Distance(afterOneFrame, chaser.position) > 0.5f);
        Assert.Single(ArenaStage.Enemies());
        // The timer read about 1 at the pause. The second enemy must therefore come within about
        // 0.5 + 1 = 1.5 s of resuming; an interval started afresh would take 2 s and fail.
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length == 2, timerAtPause));
        Assert.False(stage.PlayerModel.IsStopped);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AnAttackArmedBeforeThePause_DoesNotLandWhileTheGameStands()
    {
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => stage.PauseHandler.trackedEnemies.Count > 0, 1f));
        var enemy = stage.PauseHandler.trackedEnemies[0];
        // Pauses after the attack has begun but before its hit, the window in which damage is
        // already on its way.
        Assert.True(ArenaStage.Until(() => enemy.IsAttacking, 10f));

        stage.PauseHandler.Pause();
        // Well past the moment at which the hit would have landed had the game been running.
        ArenaStage.Seconds(3f);
        Assert.Equal(50, stage.PlayerModel.HealthSystem.CurrentHealth);
        // The pause also ends the attack state, so the enemy does not stay stuck in it; the four
        // seconds after resuming leave time to strike again.
        Assert.False(enemy.IsAttacking);

        stage.PauseHandler.Resume();
        Assert.True(ArenaStage.Until(() => stage.PlayerModel.HealthSystem.CurrentHealth < 50, 4f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseKey_PausesAndShowsThePausedView_AndPressedAgainResumes(bool gamepad)
    {
        // Filled in by the extras callback during Load, so it must not be used before Load
        // returns.
        PauseToggle toggle = null!;
        var view = new GameObject("Paused View");
        var stage = ArenaStage.Load(extras: s => toggle = AddToggle(view));
        if (gamepad)
        {
            // The gamepad is connected before its first button event is injected.
            InputSystem.InjectGamepadConnected(true);
        }

        // Two frames with no key pressed show that the toggle starts unpaused and leaves the view
        // hidden.
        ArenaStage.Frames(2);
        Assert.False(stage.PlayerModel.IsStopped);
        Assert.False(view.activeSelf);

        Press(gamepad);
        Assert.True(toggle.IsPaused);
        Assert.True(view.activeSelf);
        Assert.True(stage.PlayerModel.IsStopped);
        Assert.True(stage.Spawner.model!.IsStopped);

        Press(gamepad);
        Assert.False(toggle.IsPaused);
        Assert.False(view.activeSelf);
        Assert.False(stage.PlayerModel.IsStopped);
        Assert.False(stage.Spawner.model!.IsStopped);
    }

    /// <summary>
    /// With a cancel action, Escape closes the menu once and the game runs on. Without one, nothing
    /// is closed and the same key pauses.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void EscapeWhileAMenuIsOpen_GoesToItsCancelWhenItHasOne_AndElseToThePause(bool menuCancels, int cancels, bool paused)
    {
        PauseToggle toggle = null!;
        var closed = 0;
        ArenaStage.Load(extras: s =>
        {
            toggle = AddToggle(new GameObject("Paused View"));
            var store = UiFactory.CreateCanvas("Store");
            // Passing null opens a focus scope that has no cancel action, which is the second
            // case.
            UiFocusScope.Add(store.gameObject, menuCancels ? () => closed++ : null);
            ControlFactory.CreateButton("Buy", store.transform, "Buy");
        });
        ArenaStage.Frames(2);

        Press(gamepad: false);

        Assert.Equal(cancels, closed);
        Assert.Equal(paused, toggle.IsPaused);
    }

    [Fact]
    public void LosingTheFocus_Pauses_RegainingItDoesNotResume_AndEscapeThenDoes()
    {
        PauseToggle toggle = null!;
        var stage = ArenaStage.Load(extras: s => toggle = AddToggle(new GameObject("Paused View")));
        var changes = new List<bool>();
        // Subscribed after Load because the toggle exists only from then on. The list keeps the
        // order of changes as well as their number.
        toggle.PausedChanged += changes.Add;
        ArenaStage.Frames(2);

        EngineLoop.SendApplicationFocus(false);
        ArenaStage.Frames(1);
        // Focus is reported lost a second time while already paused. The final list holds a single
        // true, so the repeat must not raise PausedChanged again.
        EngineLoop.SendApplicationFocus(false);
        EngineLoop.SendApplicationFocus(true);
        ArenaStage.Frames(3);
        Assert.True(toggle.IsPaused);
        Assert.True(stage.PlayerModel.IsStopped);

        Press(gamepad: false);
        Assert.False(toggle.IsPaused);
        Assert.False(stage.PlayerModel.IsStopped);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void WithPauseOnFocusLossOff_LosingTheFocusLeavesTheGameRunning()
    {
        PauseToggle toggle = null!;
        var stage = ArenaStage.Load(extras: s => toggle = AddToggle(new GameObject("Paused View")));
        toggle.pauseOnFocusLoss = false;
        ArenaStage.Frames(2);

        EngineLoop.SendApplicationFocus(false);
        ArenaStage.Frames(1);

        Assert.False(toggle.IsPaused);
        Assert.False(stage.PlayerModel.IsStopped);
    }

    [Fact]
    public void AToggleDestroyedWhilePaused_LetsThePauseHandlerGo()
    {
        var handler = new RecordingPauseHandler();
        var toggle = new GameObject("Pause").AddComponent<PauseToggle>();
        // No stage is loaded here, so the handler is given by hand, before the first step.
        toggle.pauseHandler = handler;
        EngineLoop.Step(1f / 60f);
        toggle.Pause();

        EngineObject.Destroy(toggle.gameObject);
        EngineLoop.Step(1f / 60f);

        // Destroying the toggle must release the pause it holds; otherwise the handler would stay
        // paused with no toggle left to resume it.
        Assert.Equal(["Pause", "Resume"], handler.calls);
    }

    [Fact]
    public void DeadEnemies_LeaveThePauseHandlersList()
    {
        ArenaData.Register(batch: 2);
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => stage.PauseHandler.trackedEnemies.Count == 2, 1f));

        ArenaStage.Enemies()[0].Kill("Projectile");
        ArenaStage.Frames(1);

        var left = Assert.Single(stage.PauseHandler.trackedEnemies);
        // Checks that the right one was removed: the enemy still tracked is the living one.
        Assert.False(left.HealthSystem.IsDead);
    }

    // The toggle finds the scene's pause handler itself, as a stage's does.
    private static PauseToggle AddToggle(GameObject view)
    {
        var toggle = new GameObject("Pause").AddComponent<PauseToggle>();
        // Hidden before the toggle's first frame, so a view seen later was shown by the toggle.
        view.SetActive(false);
        toggle.pausedView = view;
        return toggle;
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the release, a second call
    /// would not be a new press, and tests that pause and then resume would break.
    /// </summary>
    private static void Press(bool gamepad)
    {
        if (gamepad)
        {
            InputSystem.InjectGamepadButtonDown(GamepadButton.Start);
        }
        else
        {
            InputSystem.InjectKeyDown(Key.Escape);
        }

        ArenaStage.Frames(1);
        if (gamepad)
        {
            InputSystem.InjectGamepadButtonUp(GamepadButton.Start);
        }
        else
        {
            InputSystem.InjectKeyUp(Key.Escape);
        }

        ArenaStage.Frames(1);
    }
}
