using System.Numerics;
using Code.Domain;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.Tests.Enemies.Fakes;
using Engine.Core;
using Engine.Physics;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.Enemies;

/// <summary>Every kill gives the player a step of energy through the dead enemy's loot component.</summary>
public sealed class BeastTests : ArenaTest
{
    [Fact]
    public void TwentyFiveKills_TurnThePlayerIntoTheBeast_WhoseTouchKillsAsTheBeast()
    {
        ArenaData.Register(batch: 5, limit: 1f, interval: 0.1f);
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);

        var kills = 0;
        while (kills < 25)
        {
            Assert.True(ArenaStage.Until(() => ArenaStage.LivingEnemies().Length > 0, 2f));
            var body = ArenaStage.LivingEnemies()[0];
            Assert.IsType<Human>(stage.PlayerModel.CurrentState);
            body.Kill("Projectile");
            kills++;
            ArenaStage.Frames(1);
        }

        Assert.IsType<Beast>(stage.PlayerModel.CurrentState);
        Assert.Equal(25, context.RoomContext.DefeatedEnemies);

        // A touch of the beast's body kills, and says so.
        var probe = Probe(stage.Player.Body.transform.position + new Vector3(0.5f, 0.5f, 0f));
        Assert.True(ArenaStage.Until(() => ArenaStage.LivingEnemies().Length > 0, 2f));
        var next = ArenaStage.LivingEnemies()[0];
        stage.MovePlayer(next.transform.position);
        ArenaStage.Frames(2);

        Assert.True(next.model.HealthSystem.IsDead);
        Assert.Equal(new[] { "Beast" }, probe.Kills);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    // Something damageable on the enemy layer, built like an enemy's body: a still body, a solid ball.
    private static DamageProbe Probe(Vector3 position)
    {
        var target = new GameObject("Probe") { layer = TestLayers.Enemy };
        target.transform.position = position;
        target.AddComponent<Rigidbody>().isKinematic = true;
        target.AddComponent<SphereCollider>().radius = 0.3f;
        return target.AddComponent<DamageProbe>();
    }
}
