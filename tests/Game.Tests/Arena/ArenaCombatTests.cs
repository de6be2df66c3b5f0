/*
 * Plays short fights in a loaded arena by stepping frames by hand and checks who dies, from what
 * source and how often. A test loads an ArenaWorld, places the player or summons enemies, then
 * steps until a condition holds or a frame limit runs out. StepUntil gives a positive frame count
 * on success, which several tests assert before they read anything else. Results are read from the
 * health systems, the recorded analytics events and RunTally. Most tests end by checking
 * EngineLoop.ErrorsCaught, since an error the loop caught would not fail the test by itself.
 */
using System.Numerics;
using Code.Domain;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.LootResources;
using Engine.Animation;
using Engine.Core;
using Game.Art.Enemies;
using Game.Reporting;

namespace Game.Tests.Arena;

/// <summary>The road of one kill in the arena, headless: chase, the blow on the animation's hit, shots, one death.</summary>
public class ArenaCombatTests
{
    // The hall's middle wall runs along x from −4 to 4 at z = 9.
    private static readonly Vector3 SouthOfTheWall = new(0f, 0f, 5f);
    /// <summary>
    /// Both points have x = 0 and lie 4 m either side of the wall, so the straight line between
    /// them runs through its middle.
    /// </summary>
    private static readonly Vector3 NorthOfTheWall = new(0f, 0f, 13f);

    [Fact]
    public void AnEnemyBehindAWall_ChasesThePlayerRoundItsEnd_NeverThroughIt()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.player.HealthSystem.IsImmortal = true;
        world.Teleport(SouthOfTheWall);
        world.Step(2);
        var enemy = world.Summon("metal_zombie", NorthOfTheWall);
        var roundedTheEnd = false;

        // Stops when the enemy is within attack range or after 900 frames, which is why the
        // distance is asserted again below.
        for (var frame = 0; frame < 900 && Vector3.Distance(enemy.position, world.feet) > enemy.model.AttackRange; frame++)
        {
            world.Step(1);
            var at = enemy.position;
            // The forbidden box is the wall with a margin: |x| under 4.2 and z from 8.2 to 9.8. An
            // enemy at (4.1, 9.5) fails, one at (4.3, 9) passes.
            Assert.False(MathF.Abs(at.X) < 4.2f && MathF.Abs(at.Z - 9f) < 0.8f, $"the enemy walked into the wall at {at}");
            // Stays true once set. Without it, an enemy that jumped over the wall between two
            // frames would pass the box check.
            roundedTheEnd |= MathF.Abs(at.X) > 4.3f;
        }

        Assert.True(roundedTheEnd, "the enemy never went round the wall's end");
        Assert.True(Vector3.Distance(enemy.position, world.feet) <= enemy.model.AttackRange, $"the enemy stopped {Vector3.Distance(enemy.position, world.feet)} m away");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheBlowLands_OnTheAttacksHit_WithTheEnemysDamage_AndItsMobSource()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Teleport(new Vector3(0f, 0f, -8f));
        world.Step(2);
        var enemy = world.Summon("skeleton", new Vector3(0f, 0f, -6.8f));
        var animator = enemy.gameObject.GetComponentInChildren<Animator>()!;
        var attackHash = Animator.StringToHash(EnemyAnimatorControllers.Attack);
        var lastTime = 0f;
        // Minus one means no blow yet; normalized time is not negative, so any recorded hit ends
        // the wait.
        var landedAt = -1f;

        var frames = world.StepUntil(() =>
        {
            var state = animator.GetCurrentAnimatorStateInfo(0);
            // Brackets the hit between two neighbouring samples: lastTime is the last attack frame
            // with the player still at 50 health, landedAt the first with health lost. The
            // animation's HitTime must lie between them, whatever the frame step.
            if (state.shortNameHash == attackHash && world.player.HealthSystem.CurrentHealth < 50) landedAt = state.normalizedTime;
            else if (state.shortNameHash == attackHash) lastTime = state.normalizedTime;
            return landedAt >= 0f;
        }, 300);

        Assert.True(frames > 0, "no blow landed");
        // The wait ends on the frame the first blow is seen, so exactly one blow's damage is
        // missing.
        Assert.Equal(50 - enemy.model.Damage, world.player.HealthSystem.CurrentHealth);
        Assert.InRange(EnemyAnimatorControllers.HitTime, lastTime, landedAt);

        // The next blow, two seconds on, finishes a player left with less than it: its source is the enemy's.
        world.player.HealthSystem.CurrentHealth = 3;
        world.StepUntil(() => world.analytics.Texts("player_died", "cause_of_death").Count > 0, 240);
        Assert.Equal(["mob_skeleton"], world.analytics.Texts("player_died", "cause_of_death"));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// HoldFire is not called here, because the player's own shots have to do the killing.
    /// </summary>
    [Fact]
    public void ShotsWearAnEnemyDown_ThreeAHit_AndItDiesOnce_ThoughHitAgainInTheSameFrame()
    {
        var world = ArenaWorld.Load();
        world.Teleport(new Vector3(0f, 0f, -10f));
        world.Step(2);
        var enemy = world.Summon("skeleton", new Vector3(0f, 0f, -4f));
        var seen = new List<int> { enemy.model.HealthSystem.CurrentHealth };

        world.StepUntil(() =>
        {
            var now = enemy.model.HealthSystem.CurrentHealth;
            // Only changes are stored, so the list shows the size of each hit. Two hits in one
            // frame would skip a value and break the expected 12, 9, 6, 3, 0.
            if (now != seen[^1]) seen.Add(now);
            return enemy.model.HealthSystem.IsDead;
        }, 600);

        Assert.Equal([12, 9, 6, 3, 0], seen);
        var pickups = EngineObject.FindObjectsOfType<Resource>().Length;
        // No frame is stepped between the death and these two calls, so they reach an enemy that
        // is already dead. Kills, energy and loot must stay as one death left them.
        enemy.health.TakeDamage(10, "Projectile");
        enemy.health.Kill("bug_fall_from_environment");
        world.Step(2);
        Assert.Equal(1, RunTally.Kills);
        Assert.Equal(1, world.player.CurrentEnergy);
        // Compared with at most, not equal: pickups may disappear during the two frames, but none
        // may be added.
        Assert.True(EngineObject.FindObjectsOfType<Resource>().Length <= pickups, "a second report dropped loot again");
        world.StepSeconds(EnemyHealthDisplay.RemoveAfterDeathSeconds);
        Assert.True(enemy.gameObject == null, "the body was not removed");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AnEnemyPushedIntoThePit_DiesThere_AndDropsItsLootWhereItFell()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.player.HealthSystem.IsImmortal = true;
        world.Teleport(new Vector3(-6f, 0f, 20f));
        world.Step(2);
        var enemy = world.Summon("putrid_zombie", new Vector3(0f, 0f, 25f));
        world.Step(2);
        // From here the test sets the position itself, so the agent must not steer the body as
        // well.
        enemy.gameObject.GetComponent<Engine.Navigation.NavMeshAgent>()!.enabled = false;
        var body = enemy.gameObject.transform;

        // Shoved east over the ledge's edge, then falling as a body does.
        var frames = world.StepUntil(() =>
        {
            var at = body.position;
            // At 0.15 m a frame the edge at x = 4 is about 27 frames away; then the body sinks 0.2
            // m a frame, well inside the limit of 200.
            body.position = at.X < 4f ? at + new Vector3(0.15f, 0f, 0f) : at + new Vector3(0f, -0.2f, 0f);
            return enemy.model.HealthSystem.IsDead;
        }, 200);

        Assert.True(frames > 0, "the kill zone did not kill the enemy");
        // Taken before the further frames, as the loot is measured from the place of death.
        var fell = body.position;
        Assert.True(fell.Y < -2f, $"killed at {fell}, not in the pit");
        world.Step(40);
        var pickups = EngineObject.FindObjectsOfType<Resource>();
        Assert.NotEmpty(pickups);
        // Pickups must lie within 1.5 m sideways and about 1 m above the death point: for a death
        // at y = −3, between −2.3 and −1.7.
        Assert.All(pickups, p => Assert.True(new Vector2(p.transform.position.X - fell.X, p.transform.position.Z - fell.Z).Length() < 1.5f
            && MathF.Abs(p.transform.position.Y - (fell.Y + 1f)) < 0.3f, $"a pickup at {p.transform.position}"));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ThePlayerWalkingOffTheLedge_DiesOfTheFall_AndRisesAtARespawnPoint()
    {
        var world = ArenaWorld.Load();
        world.Teleport(new Vector3(4f, 0f, 25f));

        var frames = world.StepUntil(() => world.analytics.Texts("player_died", "cause_of_death").Count > 0, 240);

        Assert.True(frames > 0, "the player did not die in the pit");
        Assert.Equal([KillZone.DamageSource], world.analytics.Texts("player_died", "cause_of_death"));
        world.Step(5);
        Assert.True(world.feet.Y > -0.5f, $"the player is still in the pit at {world.feet}");
        // Counted after the five extra frames, so a second death report during the respawn would
        // show.
        Assert.Equal(1, CountingAnalyticsProvider.CountOf("player_died"));
    }

    [Fact]
    public void TwentyFiveKills_TurnThePlayerIntoTheBeast_WhoseTouchKillsWithBeast()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Step(2);
        for (var i = 0; i < 25; i++)
        {
            // Checked before each kill, so the player is still human after 24 and the change
            // belongs to the 25th.
            Assert.IsType<Human>(world.player.CurrentState);
            // Integer division lays the enemies out in five rows of five: i = 7 stands at x = −4,
            // z = −11.5.
            world.Summon("skeleton", new Vector3(-6f + i % 5, 0f, -12f + i / 5 * 0.5f)).health.TakeDamage(100, "Projectile");
            world.Step(1);
        }
        Assert.IsType<Beast>(world.player.CurrentState);

        var touched = BeastTouchTarget.Place(world.feet + new Vector3(0.6f, 0f, 0f));
        var prey = world.Summon("skeleton", world.feet + new Vector3(-0.8f, 0f, 0.4f));
        world.Step(5);

        Assert.Equal(["Beast"], touched.kills);
        Assert.True(prey.model.HealthSystem.IsDead, "the beast's touch did not kill the enemy");
        // The 25 skeletons and the prey make 26; the touch target does not enter the tally.
        Assert.Equal(26, RunTally.Kills);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
