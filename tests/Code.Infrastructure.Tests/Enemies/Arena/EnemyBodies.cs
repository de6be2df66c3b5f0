/*
 * Builds the enemy templates that the arena tests spawn from. Register first puts the pickups, the
 * particle effects and the blood decal in place, then registers two bodies that differ only in
 * name. Their factories call Build, which makes the root, its model child and the components and
 * wires them together by hand through their fields. Build looks up other templates by name, so
 * those have to be registered before it runs. The constants are the names, timings and colours
 * given to the components, and tests measure against them.
 */
using System.Numerics;
using Code.Infrastructure.Enemies;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>
/// Enemy bodies as the game's templates put them together: a kinematic body with one solid capsule on
/// the enemy layer, a navigation agent, the body parts on the root, and a model child with the animator,
/// the damage dealer and the renderer.
/// </summary>
internal static class EnemyBodies
{
    public const string BloodDecal = "Test Blood";
    public const string HitParticles = "Test Hit Particles";
    public const string DeathParticles = "Test Death Particles";
    public const float HealthBarSeconds = 1f;
    /// <summary>
    /// The whole flash outlasts this value: EnemyBodyTests still sees a changed colour this long
    /// after a hit, and the body colour again after two and a half times as long.
    /// </summary>
    public const float HitFlashSeconds = 0.1f;
    public const float BloodSeconds = 2f;
    public static readonly Color BodyColor = new(0.8f, 0.8f, 0.7f);
    public static readonly Color HitColor = new(1f, 0.1f, 0.1f);

    /// <summary>Registers the skeleton and boss bodies and their effect templates.</summary>
    public static void Register()
    {
        // Both body factories capture this one controller, so skeleton and boss run the same state
        // machine.
        var controller = EnemyTestController.Build();
        Pickups.Register();
        Effect(HitParticles, 0.4f);
        Effect(DeathParticles, 1f);
        Templates.Register(BloodDecal, () =>
        {
            var blood = new GameObject(BloodDecal);
            blood.AddComponent<Decal>();
            return blood;
        });
        Templates.Register(ArenaIds.SkeletonTemplate, () => Build(ArenaIds.SkeletonTemplate, controller));
        Templates.Register(ArenaIds.BossTemplate, () => Build(ArenaIds.BossTemplate, controller));
    }

    private static GameObject Build(string name, AnimatorController controller)
    {
        var body = new GameObject(name) { layer = TestLayers.Enemy };
        body.AddComponent<Rigidbody>().isKinematic = true;
        var volume = body.AddComponent<CapsuleCollider>();
        volume.radius = 0.4f;
        volume.height = 1.8f;
        // Half the height as centre puts the foot of the capsule level with the root: 0.9 - 1.8 /
        // 2 = 0.
        volume.center = new Vector3(0f, 0.9f, 0f);
        var agent = body.AddComponent<NavMeshAgent>();
        agent.speed = 3.5f;
        agent.acceleration = 20f;
        agent.stoppingDistance = 1f;
        agent.radius = 0.4f;

        var model = Child(body, "Model");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFactory.Capsule(0.4f, 1.8f);
        renderer.sharedMaterial = new Material(BodyColor, "Bone");
        var animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        AddDamageDealer(model);

        body.AddComponent<EnemyRadar>().selfCollider = volume;
        body.AddComponent<EnemyMover>().agent = agent;
        AddHealthDisplay(body);
        body.AddComponent<EnemyAnimationView>().animator = animator;
        AddVisualEffects(body);
        body.AddComponent<EnemySfx>();
        var loot = body.AddComponent<Code.Infrastructure.Enemies.LootBags.SkeletonLootBag>();
        loot.groundLayer = LayerMask.Bit(TestLayers.Ground);
        // Gold and loot come from the templates that Pickups.Register adds, which is why Register
        // calls it before it registers the bodies.
        loot.goldTemplate = Templates.Get(ArenaIds.GoldPickup);
        loot.lootTemplate = Templates.Get(ArenaIds.RockPickup);
        return body;
    }

    private static void AddDamageDealer(GameObject model)
    {
        // Hung on the model rather than placed in the world, so the point 0.8 ahead and 1 up turns
        // and moves with the enemy.
        var origin = Child(model, "Attack Origin");
        origin.transform.localPosition = new Vector3(0f, 1f, 0.8f);
        var dealer = model.AddComponent<EnemyDamageDealer>();
        dealer.attackOrigin = origin.transform;
        dealer.attackArea = 1.2f;
        dealer.playerLayer = LayerMask.Bit(TestLayers.Player);
    }

    private static void AddHealthDisplay(GameObject body)
    {
        // At 2.2 the bar floats 0.4 above the top of the 1.8 high capsule.
        var canvas = UiFactory.CreateWorldCanvas("Health Canvas", body.transform, new Vector3(0f, 2.2f, 0f), new Vector2(120f, 16f));
        var display = body.AddComponent<EnemyHealthDisplay>();
        display.healthSlider = ControlFactory.CreateBar("Health", canvas.transform, Color.Red);
        display.hideSliderDelayInSeconds = HealthBarSeconds;
    }

    private static void AddVisualEffects(GameObject body)
    {
        var effects = body.AddComponent<EnemyVisualEffects>();
        effects.takeDamageColor = HitColor;
        effects.takeDamageDuration = HitFlashSeconds;
        // Each body gets a list of its own, so a test can empty it without changing the next body
        // built.
        effects.bloodDecals = new List<Template> { Templates.Get(BloodDecal) };
        effects.bloodDecalsLifetime = BloodSeconds;
        effects.takeDamageParticles = Templates.Get(HitParticles);
        effects.eyes = Child(body, "Eyes");
        effects.deathMaterial = new Material(new Color(0.2f, 0.2f, 0.2f), "Death");
        effects.deathParticles = Templates.Get(DeathParticles);
        effects.deathColor = Color.Black;
        effects.deathDuration = 0.5f;
        effects.dissolveAmount = 1f;
    }

    private static void Effect(string name, float seconds) =>
        Templates.Register(name, () =>
        {
            var go = new GameObject(name);
            var particles = go.AddComponent<ParticleSystem>();
            // With no start on awake and no loop, the particles play only once something starts
            // them, and then for the given seconds.
            particles.main.playOnAwake = false;
            particles.main.loop = false;
            particles.main.duration = seconds;
            return go;
        });

    private static GameObject Child(GameObject parent, string name)
    {
        // The child takes over its parent's layer, so layer masks treat the model and the root
        // alike. Passing false to SetParent keeps the local pose, which puts the child at the
        // parent's origin until it is moved.
        var child = new GameObject(name) { layer = parent.layer };
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
