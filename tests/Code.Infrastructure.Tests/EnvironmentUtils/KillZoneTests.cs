/*
 * Moves an enemy and then the player into the arena's kill zone and checks what each death leaves
 * behind. Both tests load the stage first, teleport the body, step a single frame and only then
 * read the result. The enemy's death is read from the room context and the pickups, the player's
 * from the recorded analytics event.
 */
using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Core;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.EnvironmentUtils;

public sealed class KillZoneTests : ArenaTest
{
    [Fact]
    public void AnEnemyPushedIntoTheKillZone_DiesAtOnce_AndDropsWhereItFell()
    {
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        // With the shooter off, the player's weapon cannot cause the death or add to the damage
        // counted below.
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        // Waits up to one second for a spawn, because the next line indexes the first enemy.
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));
        var body = ArenaStage.Enemies()[0];
        var enemy = body.model;
        ArenaStage.Seconds(0.5f);

        body.transform.position = InKillZone;
        ArenaStage.Frames(1);

        Assert.True(enemy.HealthSystem.IsDead);
        Assert.Equal(1, context.RoomContext.DefeatedEnemies);
        Assert.Equal(ArenaEnemyHealth(), context.RoomContext.DamageDone);
        ArenaStage.Seconds(0.6f);

        // No ground under the fall: every pickup comes to rest a unit above the body.
        var pickups = ArenaStage.Pickups();
        Assert.Equal(GoldUnits + LootUnits, pickups.Length);
        Assert.All(pickups, p => Assert.True(
            Vector3.Distance(InKillZone + Vector3.UnitY, p.transform.position) < 0.001f,
            p.transform.position.ToString()));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ThePlayerFallingIn_IsKilledAsAFallFromTheEnvironment()
    {
        var stage = ArenaStage.Load();
        ArenaStage.Frames(2);

        stage.MovePlayer(InKillZone);
        ArenaStage.Frames(1);

        var died = Assert.Single(analytics.Events);
        Assert.Equal("player_died", died.EventName);
        Assert.Equal(KillZone.DamageSource, died.GetParameterValue("cause_of_death")!.Value.Text);
        // Pins the literal as well, so a changed constant, and with it the reported cause of
        // death, fails here.
        Assert.Equal("bug_fall_from_environment", KillZone.DamageSource);
        Assert.True(stage.Player.Body.transform.position.Y > -1f);
    }

    private static int ArenaEnemyHealth() => SkeletonHealth;
}
