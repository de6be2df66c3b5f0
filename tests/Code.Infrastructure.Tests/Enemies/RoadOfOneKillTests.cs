/*
 * Plays one fight frame by frame through ArenaStage and checks what each stage of it leaves
 * behind. Each test loads the stage, moves the player into the spawner's area and polls with
 * ArenaStage.Until, which gives up after the time passed last. A test that needs a single enemy
 * registers its data before loading the stage. PlayerWeaponShooter is switched off where the enemy
 * has to live long enough to chase or attack, and left on where the player's own shots must kill
 * it. Most tests end by checking that the engine loop caught no errors, since those do not surface
 * as exceptions in the test.
 */
using System.Numerics;
using Code.Domain.Enemies;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Core;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.Enemies;

/// <summary>
/// The road of one kill in a real scene: enemies come out of a spawner when the player steps into its
/// area, chase it round a wall, hit it on their attack animation, die under its shots, and leave pickups
/// that fly into the bag and show on the resource bar.
/// </summary>
public sealed class RoadOfOneKillTests : ArenaTest
{
    [Fact]
    public void EnteringTheArea_ReleasesABatchOnTheSpawnPoints()
    {
        var stage = ArenaStage.Load();
        // Ten frames with the player still outside the area show that loading alone releases
        // nothing.
        ArenaStage.Frames(10);
        Assert.Empty(ArenaStage.Enemies());

        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));

        var bodies = ArenaStage.Enemies();
        Assert.Equal(2, bodies.Length);
        // Bodies are paired with spawn points by index, so this also checks the order of release.
        // The tight tolerance holds because Until stops as soon as enemies are seen, before the
        // chase has carried them off.
        for (var i = 0; i < bodies.Length; i++)
        {
            Assert.True(Vector3.Distance(SpawnPoints[i], bodies[i].transform.position) < 0.01f);
        }

        Assert.Equal(2, stage.PauseHandler.trackedEnemies.Count);
        Assert.All(stage.PauseHandler.trackedEnemies, e => Assert.Equal(Skeleton, e.Id));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Enemies_ChaseThePlayerRoundTheWall()
    {
        var stage = ArenaStage.Load();
        // With the weapon on, the enemy could be shot before it gets round the wall.
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));
        var chaser = ArenaStage.Enemies()[0].transform;

        // Seeded before polling starts, then moved on at each poll, so that the lambda compares
        // two successive positions.
        var previous = chaser.position;
        var crossedBesideTheWall = false;
        var reached = ArenaStage.Until(
            () =>
            {
                var now = chaser.position;
                // The wall stands on the line Z = 0. A step from Z = 0.05 to Z = -0.02 counts as
                // the crossing, and X at that moment tells whether the enemy went round the end or
                // through the middle.
                if (previous.Z > 0f && now.Z <= 0f)
                {
                    Assert.True(MathF.Abs(now.X) > WallHalfLength, $"crossed the wall's line at x = {now.X}");
                    crossedBesideTheWall = true;
                }

                previous = now;
                return Vector3.Distance(now, stage.Player.Body.transform.position) < 2f;
            },
            10f);

        Assert.True(reached);
        // Reaching the player is not enough: without this check the test would also pass if the
        // enemy had never crossed the wall's line.
        Assert.True(crossedBesideTheWall);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AnAttack_HurtsThePlayerAtTheAnimationsHit_AsTheEnemysMobSource()
    {
        // One enemy only, so the health lost and the death report can be traced to a single
        // attacker.
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => stage.PauseHandler.trackedEnemies.Count > 0, 1f));
        var enemy = stage.PauseHandler.trackedEnemies[0];
        var health = stage.PlayerModel.HealthSystem;

        Assert.True(ArenaStage.Until(() => enemy.IsAttacking, 10f));
        // Taken when the attack is first seen, which is only as exact as the polling; the 0.05 s
        // allowed on either side of HitTime below covers that.
        var started = Time.time;
        // Starting the attack must not hurt by itself; the damage belongs to the animation's hit.
        Assert.Equal(50, health.CurrentHealth);
        Assert.True(ArenaStage.Until(() => health.CurrentHealth < 50, 2f));

        // Exactly one hit's worth is gone, so the same swing has not landed twice.
        Assert.Equal(50 - SkeletonDamage, health.CurrentHealth);
        Assert.InRange(Time.time - started, EnemyTestController.HitTime - 0.05f, EnemyTestController.HitTime + 0.05f);

        // The second hit leaves nothing: the death report names the attacker.
        Assert.True(ArenaStage.Until(() => analytics.Events.Count > 0, 5f));
        var died = Assert.Single(analytics.Events);
        Assert.Equal("player_died", died.EventName);
        Assert.Equal("mob_" + Skeleton, died.GetParameterValue("cause_of_death")!.Value.Text);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Shots_KillTheEnemyOnce_AndItDropsItsGoldAndResourcePickups()
    {
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => stage.PauseHandler.trackedEnemies.Count > 0, 1f));
        var enemy = stage.PauseHandler.trackedEnemies[0];

        // The weapon stays on in this test: the player's own shots bring the enemy down, with no
        // direct call to Kill.
        Assert.True(ArenaStage.Until(() => enemy.HealthSystem.IsDead, 15f));
        // Two further frames let the drop appear, and would also let a second death show up in the
        // counts below.
        ArenaStage.Frames(2);

        var pickups = ArenaStage.Pickups();
        // The total equals the gold and rock counts checked next, which together rule out a pickup
        // of any third kind.
        Assert.Equal(GoldUnits + LootUnits, pickups.Length);
        Assert.Equal(GoldUnits, pickups.Count(p => p is Code.Infrastructure.LootResources.GoldResource));
        Assert.Equal(LootUnits, pickups.Count(p => p is Code.Infrastructure.LootResources.RockResource));
        Assert.All(pickups, p => Assert.Equal(UnitWorth, p.amountOfResource));
        // A death handled twice would make this 2, even if the drop itself looked right.
        Assert.Equal(1, context.RoomContext.DefeatedEnemies);
        Assert.Equal(1, stage.PlayerModel.CurrentEnergy);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Pickups_WaitOutTheirSpawnMotion_ThenFlyIntoTheBag_AndTheBarShowsTheTotals()
    {
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => stage.PauseHandler.trackedEnemies.Count > 0, 1f));
        var enemy = stage.PauseHandler.trackedEnemies[0];
        Assert.True(ArenaStage.Until(() => enemy.HealthSystem.IsDead, 15f));
        // This array is kept for the whole test, so pickups that later leave the world can still
        // be asked about. Calling ArenaStage.Pickups() again finds only those still there.
        var pickups = ArenaStage.Pickups();
        var dropPoint = enemy.Position.ToVector3();

        // Standing on the drop point during the half second of the spring collects nothing.
        stage.MovePlayer(dropPoint with { Y = 0f });
        // Stops just short of the half second, so the pickups are still in their spawn motion
        // although the player stands on them.
        ArenaStage.Seconds(0.45f);
        Assert.All(pickups, p => Assert.False(p.IsHarvested || Collected(p)));
        Assert.Equal(0, stage.Bag.Model.gold.Amount);
        Assert.Equal(0, stage.Bag.Model.rocks.Amount);

        // Once they may be collected, each is taken or claimed within ten frames.
        Assert.True(ArenaStage.Until(() => pickups.All(p => p.canBeHarvested || Collected(p)), 0.2f));
        ArenaStage.Frames(10);
        Assert.All(pickups, p => Assert.True(Collected(p) || p.IsHarvested));

        // A claimed pickup still has to fly to the bag; the totals are final only once none is
        // left in the world.
        Assert.True(ArenaStage.Until(() => ArenaStage.Pickups().Length == 0, 3f));
        var expectedGold = GoldUnits * UnitWorth;
        var expectedRocks = LootUnits * UnitWorth;
        Assert.Equal(expectedGold, stage.Bag.Model.gold.Amount);
        Assert.Equal(expectedRocks, stage.Bag.Model.rocks.Amount);
        var bar = stage.Player.ResourceBar;
        Assert.True(bar.goldPanel.activeSelf);
        Assert.Equal(expectedGold.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.goldAmountText.text);
        // The rocks total appears on the panel named rottenMeat, while the bones panel stays
        // hidden. Renaming or rewiring the bar's fields has to keep this pairing.
        Assert.True(bar.rottenMeatPanel.activeSelf);
        Assert.Equal(expectedRocks.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.rottenMeatAmountText.text);
        Assert.False(bar.bonesPanel.activeSelf);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Pickups_OutOfReachAtFirst_AreClaimedWithinTenFramesOfComingIntoTheRadius()
    {
        ArenaData.Register(batch: 1);
        var stage = ArenaStage.Load();
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => stage.PauseHandler.trackedEnemies.Count > 0, 1f));
        var enemy = stage.PauseHandler.trackedEnemies[0];
        Assert.True(ArenaStage.Until(() => enemy.HealthSystem.IsDead, 15f));
        var dropPoint = enemy.Position.ToVector3();
        // Ten units off, even a pickup lying a unit nearer is about nine away, outside the
        // six-unit radius. The second of waiting outlasts the spawn motion, so distance is all
        // that keeps the pickups unclaimed.
        stage.MovePlayer(new Vector3(dropPoint.X + 10f, 0f, dropPoint.Z));
        ArenaStage.Seconds(1f);
        var pickups = ArenaStage.Pickups();
        Assert.All(pickups, p => Assert.False(p.IsHarvested));

        // Four units away: the whole two-unit square lies inside the six-unit radius.
        stage.MovePlayer(new Vector3(dropPoint.X + 4f, 0f, dropPoint.Z));
        ArenaStage.Frames(10);

        // Either state will do after ten frames: a pickup may still be flying or may already have
        // arrived.
        Assert.All(pickups, p => Assert.True(Collected(p) || p.IsHarvested));
        Assert.True(ArenaStage.Until(() => ArenaStage.Pickups().Length == 0, 3f));
        Assert.Equal(GoldUnits * UnitWorth, stage.Bag.Model.gold.Amount);
    }

    // A collected pickup is gone from the world: switched off and kept for another drop, or destroyed.
    private static bool Collected(Resource p) => p == null || !p.gameObject.activeSelf;
}
