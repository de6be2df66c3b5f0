/*
 * Follows one skeleton through hits, death, walking and an attack in a running arena. The
 * constructor loads the stage, brings the player into the spawner's area and waits for the single
 * enemy, which each test then hits or kills directly. Effects are checked by letting the stage run
 * for set times and comparing with the constants in EnemyBodies. The figures rest on a skeleton
 * with 9 health.
 */
using System.Numerics;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using WorldPositionDomain;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.Enemies;

/// <summary>One enemy body in the arena, hit and killed through its damage port.</summary>
public sealed class EnemyBodyTests : ArenaTest
{
    private readonly ArenaStage stage;
    private readonly EnemyHealthDisplay body;

    public EnemyBodyTests()
    {
        // The base constructor has already registered the arena data; this replaces it with
        // batches of one and must come before the stage loads.
        ArenaData.Register(batch: 1);
        stage = ArenaStage.Load();
        // With the player's shooter off, only the hits a test deals itself change the enemy's
        // health.
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length > 0, 1f));
        body = ArenaStage.Enemies()[0];
        ArenaStage.Frames(2);
    }

    /// <summary>
    /// Read anew on each use, so it follows the renderer when its material changes.
    /// </summary>
    private Material BodyMaterial => body.GetComponent<EnemyVisualEffects>()!.renderer.material;

    [Fact]
    public void AHit_ShowsTheWholeNumberPercentage_AndHidesItARealSecondAfterTheLastHit_ThoughTimeStands()
    {
        // 9 - 6 leaves 3, and 3 / 9 is 33.3 percent, shown as 33. The later hit of 1 leaves 2 / 9,
        // shown as 22.
        body.TakeDamage(6, "Projectile");
        Assert.True(body.healthSlider.gameObject.activeSelf);
        Assert.Equal(33f, body.healthSlider.value);
        Assert.Equal(100f, body.healthSlider.maxValue);

        // Stopping game time shows that the hide delay runs on real time.
        Time.timeScale = 0f;
        ArenaStage.Seconds(0.6f);
        body.TakeDamage(1, "Projectile");
        // 1.2 seconds have now passed since the first hit but only 0.6 since the second, so a bar
        // still showing proves that the second hit restarted the one-second delay. Another 0.5
        // takes it past the end.
        ArenaStage.Seconds(0.6f);
        Assert.True(body.healthSlider.gameObject.activeSelf);
        Assert.Equal(22f, body.healthSlider.value);

        ArenaStage.Seconds(0.5f);
        Assert.False(body.healthSlider.gameObject.activeSelf);
    }

    [Fact]
    public void TwoHitsInQuickSuccession_FlashAgainFromTheColourAtStart_AndEndThere()
    {
        body.TakeDamage(1, "Projectile");
        ArenaStage.Seconds(EnemyBodies.HitFlashSeconds * 0.5f);
        Assert.NotEqual(EnemyBodies.BodyColor, BodyMaterial.color);

        // This hit lands in mid-flash. The colour must jump back to the start at once; a flash
        // that took the tinted colour as its base would end on that tint.
        body.TakeDamage(1, "Projectile");
        Assert.Equal(EnemyBodies.BodyColor, BodyMaterial.color);
        ArenaStage.Seconds(EnemyBodies.HitFlashSeconds);
        Assert.NotEqual(EnemyBodies.BodyColor, BodyMaterial.color);
        ArenaStage.Seconds(EnemyBodies.HitFlashSeconds * 1.5f);

        Assert.Equal(EnemyBodies.BodyColor, BodyMaterial.color);
    }

    [Fact]
    public void AHit_LeavesABloodDecalThatFadesOutAndGoes_AndHitParticlesAUnitUp()
    {
        body.TakeDamage(1, "Projectile");

        var decal = Assert.Single(EngineObject.FindObjectsOfType<Decal>());
        Assert.Equal(1f, decal.alpha);
        Assert.True(Vector3.Distance(body.transform.position, decal.transform.position) < 0.01f);
        var particles = EngineObject.FindObjectsOfType<ParticleSystem>();
        Assert.Contains(particles, p => p.isPlaying && p.transform.position.Y > body.transform.position.Y + 0.99f);

        ArenaStage.Seconds(EnemyBodies.BloodSeconds * 0.5f);
        // Still nearly opaque at half its life, so the fade falls mostly in the second half.
        Assert.True(decal.alpha > 0.9f);
        ArenaStage.Seconds(EnemyBodies.BloodSeconds * 0.5f + 0.1f);
        // Gone from the world, kept hidden for a later hit.
        Assert.Empty(EngineObject.FindObjectsOfType<Decal>());
        // The reference taken earlier still works because the decal was switched off, not
        // destroyed.
        Assert.False(decal.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AnEmptyBloodDecalList_SkipsTheDecal_AndTheRestOfTheHitGoesOn()
    {
        // Only this body's list is emptied. The hit of 3 must still bring health from 9 to 6 and
        // show the bar, without an error in the loop.
        body.GetComponent<EnemyVisualEffects>()!.bloodDecals.Clear();

        body.TakeDamage(3, "Projectile");
        ArenaStage.Frames(1);

        Assert.Empty(EngineObject.FindObjectsOfType<Decal>());
        Assert.Equal(6, body.model.HealthSystem.CurrentHealth);
        Assert.True(body.healthSlider.gameObject.activeSelf);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TwoReportsOnTheKillingStep_RunTheDeathOnce_AndTheBodyIsStillRemoved()
    {
        // Both calls come before the next frame, so the second one reaches an enemy that is
        // already dead. Loot, kill count and energy must each be counted once.
        body.TakeDamage(SkeletonHealth, "Projectile");
        body.TakeDamage(SkeletonHealth, "Projectile");
        ArenaStage.Frames(1);

        Assert.Equal(GoldUnits + LootUnits, ArenaStage.Pickups().Length);
        Assert.Equal(1, context.RoomContext.DefeatedEnemies);
        Assert.Equal(1, stage.PlayerModel.CurrentEnergy);
        Assert.False(body.healthSlider.gameObject.activeSelf);
        Assert.All(body.gameObject.GetComponents<Collider>(), c => Assert.False(c.enabled));

        ArenaStage.Seconds(EnemyHealthDisplay.RemoveAfterDeathSeconds + 0.05f);
        // The field still holds its reference, so this relies on the engine's own comparison,
        // which treats a destroyed object as null.
        Assert.True(body == null);
    }

    [Fact]
    public void Death_PutsOnTheDeathMaterial_DarkensTheEyes_AndDissolves()
    {
        var effects = body.GetComponent<EnemyVisualEffects>()!;
        var animator = body.GetComponentInChildren<Animator>()!;

        body.Kill("bug_fall_from_environment");
        ArenaStage.Frames(1);

        Assert.True(animator.GetBool(EnemyAnimatorParameters.IsDead));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(EnemyTestController.DeathState));
        Assert.StartsWith("Death", effects.renderer.material.name, StringComparison.Ordinal);
        // The renderer carries a copy named after the death material, so dissolving this body
        // leaves the configured material alone.
        Assert.NotSame(effects.deathMaterial, effects.renderer.material);
        Assert.False(effects.eyes!.activeSelf);
        ArenaStage.Seconds(effects.deathDuration * 2f - 0.05f);
        Assert.True(effects.renderer.material.dissolveAmount > 0.5f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 2f, 0f, 1f, 1f)]
    public void WalkParameters_AreTheFlatDirectionInTheBodysOwnFrame(
        float x, float z, float expectedHorizontal, float expectedVertical, float expectedMagnitude)
    {
        var view = body.GetComponent<EnemyAnimationView>()!;
        var animator = view.animator;

        // Facing +X: the world's +X is the body's forward, the world's +Z its left.
        body.transform.rotation = Rotations.Euler(0f, 90f, 0f);
        // Turned by 90 degrees, the body has world -Z on its right. Case (3, 0) passes (0, 5, -3),
        // which is straight right: horizontal 1, vertical 0. Case (0, 2) passes (2, 5, 0), which
        // is straight ahead. The height of 5 must not count, and the zero case must give zeros
        // rather than a failed normalisation.
        view.PlayMoveAnimation(new WorldPosition(z, 5f, -x));

        Assert.Equal(expectedHorizontal, animator.GetFloat(EnemyAnimatorParameters.HorizontalInput), 4);
        Assert.Equal(expectedVertical, animator.GetFloat(EnemyAnimatorParameters.VerticalInput), 4);
        Assert.Equal(expectedMagnitude, animator.GetFloat(EnemyAnimatorParameters.InputMagnitude));
    }

    [Fact]
    public void APlayerWhoLeftTheHitSphereBeforeTheHit_TakesNothing()
    {
        var enemy = body.model;
        Assert.True(ArenaStage.Until(() => enemy.IsAttacking, 10f));
        var dealer = body.GetComponentInChildren<EnemyDamageDealer>()!;
        var toPlayer = stage.Player.Body.transform.position - body.transform.position;
        // A flat dot product above 0.99 means the enemy faces the player to within about 8
        // degrees, so the miss below cannot come from a wrong heading.
        Assert.True(Vector3.Dot(Vector3.Normalize(toPlayer with { Y = 0f }), body.transform.forward) > 0.99f);

        // The player leaves as soon as the attack starts, well before its hit at half a second.
        // The wait of 2 seconds then covers the whole one-second attack.
        stage.MovePlayer(stage.Player.Body.transform.position + new Vector3(0f, 0f, -4f));
        Assert.True(ArenaStage.Until(() => !enemy.IsAttacking, 2f));

        Assert.Equal(50, stage.PlayerModel.HealthSystem.CurrentHealth);
        // The dealer holds the skeleton's damage, so the player's full health comes from the
        // distance and not from an attack worth nothing.
        Assert.Equal(SkeletonDamage, dealer.currentDamage);
    }
}
