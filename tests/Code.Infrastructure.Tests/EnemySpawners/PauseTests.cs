using System.Numerics;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Core;
using Engine.Input;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.EnemySpawners;

/// <summary>Pausing only sets stop flags: the clock runs on, and everything goes on from where it stood.</summary>
public sealed class PauseTests : ArenaTest
{
    [Fact]
    public void Pausing_StopsChasingEnemiesAndTheSpawnerAtOnce_AndResumingGoesOnFromThere()
    {
        ArenaData.Register(batch: 1, limit: 3f, interval: 2f);
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));
        ArenaStage.Seconds(1f);
        var chaser = ArenaStage.Enemies()[0].transform;
        var spawner = stage.Spawner.model!;
        var timerAtPause = spawner.Timer;
        Assert.True(timerAtPause > 0f);

        stage.PauseHandler.Pause();
        var atPause = chaser.position;
        ArenaStage.Frames(1);
        var afterOneFrame = chaser.position;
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
        Assert.True(ArenaStage.Until(() => enemy.IsAttacking, 10f));

        stage.PauseHandler.Pause();
        ArenaStage.Seconds(3f);
        Assert.Equal(50, stage.PlayerModel.HealthSystem.CurrentHealth);
        Assert.False(enemy.IsAttacking);

        stage.PauseHandler.Resume();
        Assert.True(ArenaStage.Until(() => stage.PlayerModel.HealthSystem.CurrentHealth < 50, 4f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSettingsKey_PausesAndThenResumes(bool gamepad)
    {
        var stage = ArenaStage.Load(extras: s => new GameObject("Pause Key").AddComponent<PauseKeyToggle>());
        if (gamepad)
        {
            InputSystem.InjectGamepadConnected(true);
        }

        ArenaStage.Frames(2);
        Assert.False(stage.PlayerModel.IsStopped);

        Press(gamepad);
        Assert.True(stage.PlayerModel.IsStopped);
        Assert.True(stage.Spawner.model!.IsStopped);

        Press(gamepad);
        Assert.False(stage.PlayerModel.IsStopped);
        Assert.False(stage.Spawner.model!.IsStopped);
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
        Assert.False(left.HealthSystem.IsDead);
    }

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
