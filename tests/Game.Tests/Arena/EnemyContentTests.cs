/*
 * Checks the enemy kinds at three levels: the repository's data, the templates and animator
 * controllers built for them, and the visible reaction of a live enemy. The data tests go through
 * Repository, which resets the engine and registers the templates before loading. The attack test
 * needs only a bare object with an animator, while the hit and death test loads the full arena and
 * summons an enemy into it. All of them rely on the engine's global state, so each one that steps
 * or instantiates resets it first.
 */
using System.Numerics;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.Enemies.LootBags;
using Code.Infrastructure.LootResources;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Art.Enemies;
using Game.Stages;
using Game.Templates;
using A = Game.Art.Enemies.EnemyAnimatorControllers;
using P = Code.Infrastructure.Enemies.EnemyAnimatorParameters;

namespace Game.Tests.Arena;

/// <summary>The enemy kinds as data and their bodies: every kind's template carries what the enemy needs.</summary>
public class EnemyContentTests
{
    /// <summary>
    /// Registration follows the reset and precedes the load, so that the template each kind names
    /// can be found when a test asks for it.
    /// </summary>
    private static EnemyRepository Repository()
    {
        EngineLoop.Reset();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        return Resources.LoadNew<EnemyRepository>("Repositories/EnemyRepository")!;
    }

    [Fact]
    public void EveryKind_HasABodyWithEveryPartItsCreationAndBehaviourNeed()
    {
        foreach (var kind in Repository().enemyConfigurations)
        {
            // The full name is needed: inside a Game namespace, plain Templates would bind to the
            // Game.Templates namespace.
            var body = Engine.Core.Templates.Get(kind.Template).Instantiate();
            var what = kind.Id;
            Assert.Equal(GameLayers.Enemy, body.layer);
            // IsType demands exactly a CapsuleCollider, and a solid one, not a trigger.
            Assert.False(Assert.IsType<CapsuleCollider>(body.GetComponent<Collider>()).isTrigger);
            Assert.True(body.GetComponent<Rigidbody>()!.isKinematic, what);
            var animation = body.GetComponent<EnemyAnimationView>()!;
            Assert.NotNull(body.GetComponent<EnemyMover>()!.agent);
            Assert.NotNull(body.GetComponent<EnemyRadar>());
            Assert.NotNull(body.GetComponent<EnemySfx>());
            var health = body.GetComponent<EnemyHealthDisplay>()!;
            // The bar starts hidden, so an enemy that has not been hurt shows none.
            Assert.False(health.healthSlider.gameObject.activeSelf);
            Assert.True(health.hideSliderDelayInSeconds > 0f);
            var effects = body.GetComponent<EnemyVisualEffects>()!;
            Assert.Equal(Color.FromHex("#FF4040"), effects.takeDamageColor);
            Assert.Equal(Color.FromHex("#1A1A1A"), effects.deathColor);
            Assert.NotEmpty(effects.bloodDecals);
            Assert.All(effects.bloodDecals, t => Assert.NotNull(t.Instantiate().GetComponent<Decal>()));
            Assert.NotNull(effects.takeDamageParticles);
            Assert.NotNull(effects.deathParticles);
            Assert.NotNull(effects.eyes);
            // Twice the effect's duration has to fit in before the body is removed, or the death
            // would be cut off; a duration of 1 second needs a removal delay of at least 2.
            Assert.True(2f * effects.deathDuration <= EnemyHealthDisplay.RemoveAfterDeathSeconds, what);
            var loot = body.GetComponent<EnemyLootBag>()!;
            Assert.NotNull(loot.goldTemplate.Instantiate().GetComponent<GoldResource>());
            Assert.NotNull(loot.lootTemplate.Instantiate().GetComponent<Resource>());
            // The damage dealer sits on the body's child beside the animator, which delivers the attack's events to it.
            var dealer = body.GetComponentInChildren<EnemyDamageDealer>()!;
            Assert.Same(body.transform, dealer.transform.parent);
            Assert.Same(animation.animator, dealer.GetComponent<Animator>());
            Assert.True(dealer.attackArea > 0f && dealer.attackOrigin is not null);
            Assert.True(dealer.playerLayer.Contains(GameLayers.Player));
            Assert.Equal(kind.IsBoss ? EnemyModels.BossScale : 1f, dealer.transform.localScale.X, 3);
            // The first renderer is the one the effects change; the whole body follows its material.
            var link = dealer.GetComponent<BodyMaterialLink>()!;
            Assert.Same(body.GetComponentInChildren<MeshRenderer>(true), link.skin);
            Assert.True(link.parts.Length >= 8, what);
        }
    }

    [Fact]
    public void TheKindsRepository_NamesAKindOfEveryFamilyAndABossOfEach_EachDroppingItsOwnResource()
    {
        var repository = Repository();
        string[] ids = ["skeleton", "putrid_zombie", "metal_zombie", "skeleton_boss", "putrid_zombie_boss", "metal_zombie_boss"];
        foreach (var id in ids)
        {
            var kind = repository.GetEnemyDataById(id);
            // The id's suffix and the boss flag must agree: "skeleton_boss" has to be a boss and
            // "skeleton" must not be.
            Assert.Equal(id.EndsWith("_boss", StringComparison.Ordinal), kind.IsBoss);
            Assert.True(kind.Health > 0 && kind.Damage > 0 && kind.AttackRange > 1f, id);
            // One check covers two rules: the minimum is not negative and does not exceed the
            // maximum. Equal bounds pass.
            Assert.InRange(kind.LootBag.MinLootUnits, 0, kind.LootBag.MaxLootUnits);
        }
        Assert.IsType<BonesBagData>(repository.GetEnemyDataById("skeleton").LootBag);
        Assert.IsType<RottenMeatBagData>(repository.GetEnemyDataById("putrid_zombie").LootBag);
        Assert.IsType<MetalBagData>(repository.GetEnemyDataById("metal_zombie").LootBag);
        Assert.IsType<DarkOrbBagData>(repository.GetEnemyDataById("skeleton_boss").LootBag);
    }

    [Fact]
    public void EveryController_CarriesTheAnimationComponentsParameters_AndAnAttackWhoseHitDealsAndWhoseEndStops()
    {
        (string name, AnimatorControllerParameterType type)[] wanted =
        [
            (P.InputMagnitude, AnimatorControllerParameterType.Float), (P.HorizontalInput, AnimatorControllerParameterType.Float),
            (P.VerticalInput, AnimatorControllerParameterType.Float), (P.IsDead, AnimatorControllerParameterType.Bool),
            (P.IsAttacking, AnimatorControllerParameterType.Bool), (P.IsTakingDamage, AnimatorControllerParameterType.Trigger),
        ];
        foreach (var controller in new[] { A.Skeleton, A.PutridZombie, A.MetalZombie })
        {
            foreach (var (name, type) in wanted) Assert.Equal(type, controller.FindParameter(name)!.type);
            var attack = controller.layers[0].FindState(A.Attack)!;
            // Collection fixes number and order as well: exactly two events, the hit first and the
            // stop at time 1.
            Assert.Collection(attack.events,
                e => Assert.Equal((A.HitTime, P.DoDamageEvent), (e.time, e.functionName)),
                e => Assert.Equal((1f, P.StopAttackEvent), (e.time, e.functionName)));
            // A looping attack would pass its events again and deal damage more than once per
            // swing.
            Assert.False(attack.loop);
        }
    }

    /// <summary>
    /// Runs once with the flag off, expecting the idle state and no events, and once with it on,
    /// expecting the attack state with one hit and one stop.
    /// </summary>
    [Theory]
    [InlineData(false, A.Idle)]
    [InlineData(true, A.Attack)]
    public void TheAttackState_PlaysWhileIsAttacking_AndItsEndCallsStopAttack(bool attacking, string expected)
    {
        EngineLoop.Reset();
        var go = new GameObject("Model");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = A.Skeleton;
        var stops = go.AddComponent<StopRecorder>();
        // Set before the first step, so that this step already picks the state checked below.
        animator.SetBool(P.IsAttacking, attacking);

        EngineLoop.Step(1f / 60f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(expected));
        // With the first step this makes 71 frames, about 1.18 seconds, enough for the attack to
        // reach its end. Nothing here clears the flag, so the counts of one also show that the
        // attack does not repeat while it stays on.
        for (var i = 0; i < 70; i++) EngineLoop.Step(1f / 60f);
        Assert.Equal(attacking ? 1 : 0, stops.hits);
        Assert.Equal(attacking ? 1 : 0, stops.stops);
    }

    [Fact]
    public void AHit_FlashesTheWholeBody_AndADeath_DarkensAndDissolvesIt_WithTheEyesPutOut()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Step(2);
        // Firing is held, so the only harm to this enemy, 8 units away, comes from the calls
        // below.
        var enemy = world.Summon("putrid_zombie", world.feet + new Vector3(0f, 0f, 8f));
        world.Step(2);
        var link = enemy.gameObject.GetComponentInChildren<BodyMaterialLink>()!;

        enemy.health.TakeDamage(1, "Projectile");
        world.Step(3);

        var skin = link.skin.GetMaterialAt(0);
        // Compared by reference: every part must carry the very material the skin has, not one
        // that merely looks alike.
        Assert.All(link.parts, p => Assert.Same(skin, p.GetMaterialAt(0)));
        // An untinted body is white, with green at 1, while the hit colour #FF4040 has green near
        // 0.25, so anything under 0.9 shows the flash under way without tying the test to an exact
        // moment.
        Assert.True(skin.color.g < 0.9f, $"no flash: {skin.color}");
        // By 23 frames after the hit, about 0.4 seconds, the tint must be fully gone.
        world.Step(20);
        Assert.Equal(Color.White, link.skin.GetMaterialAt(0).color);

        enemy.health.Kill("Projectile");
        // Long enough for the darkening to be complete and the dissolve to be past half, yet the
        // body must still exist to be inspected.
        world.StepSeconds(1.3f);
        // Read again instead of reusing the earlier material, since the renderer may hold a
        // different one by now.
        var dying = link.skin.GetMaterialAt(0);
        Assert.All(link.parts, p => Assert.Same(dying, p.GetMaterialAt(0)));
        Assert.Equal(Color.FromHex("#1A1A1A"), dying.color);
        Assert.True(dying.dissolveAmount > 0.5f);
        Assert.False(enemy.gameObject.GetComponent<EnemyVisualEffects>()!.eyes!.activeSelf);
    }

    /// <summary>
    /// Sits beside the animator in place of the damage dealer. The attack's events reach its
    /// methods by name, so renaming DoDamage or StopAttack would leave the counts at zero.
    /// </summary>
    private sealed class StopRecorder : Behaviour
    {
        public int hits;
        public int stops;

        public void DoDamage() => hits++;

        public void StopAttack() => stops++;
    }
}
