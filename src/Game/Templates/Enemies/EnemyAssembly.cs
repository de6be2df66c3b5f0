/*
 * Turns one EnemyKindLook into a complete enemy object. Build makes the root and has the look's
 * own builder create the body, then sizes the capsule and agent from that body and passes it to
 * the Add helpers, which attach behaviour, effects, loot, damage and shadow. The look supplies
 * what differs by kind (pace, hit puff, drops), while the body supplies measurements and parts
 * such as scale, height, animator and eyes. Hit puffs, ash, blood splats and pickups are fetched
 * from the registry by name during the build, so they must be registered before an enemy is built.
 */
using System.Numerics;
using Code.Infrastructure.Enemies;
using Code.Infrastructure.Enemies.LootBags;
using MetalLootBag = Code.Infrastructure.Enemies.LootBags.MetalLootBag;
using PutridZombieLootBag = Code.Infrastructure.Enemies.LootBags.PutridZombieLootBag;
using SkeletonLootBag = Code.Infrastructure.Enemies.LootBags.SkeletonLootBag;
using Engine.Core;
using TemplateRegistry = Engine.Core.Templates;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art.Effects;
using Game.Art.Enemies;
using Game.Art.Sounds;
using Game.Reporting;
using N = Game.Templates.Enemies.EnemyTemplateNames;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Templates.Enemies;

/// <summary>
/// Puts an enemy's components on its body, with their scene values: on the root the solid capsule (with a
/// still body, so trigger volumes such as the kill zone and the spawners see it), the navigation agent,
/// the radar, mover, animation view, health display with the bar over the head, effects, sound and loot;
/// on the model, beside the animator, the damage dealer the attack's events call.
/// </summary>
public static class EnemyAssembly
{
    /// <summary>Seconds of real time the bar stays up after a hit.</summary>
    public const float HealthBarSeconds = 2.5f;

    /// <summary>Metres an ordinary body's capsule reaches round its middle.</summary>
    public const float BodyRadius = 0.38f;

    public static GameObject Build(EnemyKindLook look)
    {
        var root = new GameObject(look.templateName) { layer = GameLayers.Enemy };
        // The body comes first because everything below reads its scale, height or parts; the boss
        // flag goes to the builder, and its effect on size comes back through body.scale.
        var body = look.buildBody(root.transform, look.boss);
        var capsule = root.AddComponent<CapsuleCollider>();
        // The radius grows with the body: at scale 1 it is 0.38 m, at scale 1.8 it is 0.684 m. The
        // agent gets the same product further down, so change both together or navigation and
        // collision will disagree about the enemy's width.
        capsule.radius = BodyRadius * body.scale;
        capsule.height = body.height;
        // Raising the centre by half the height puts the capsule's bottom at the root's origin: a
        // 2 m body is centred at 1 m and spans 0 to 2 m.
        capsule.center = new Vector3(0f, body.height * 0.5f, 0f);
        // Kinematic, so forces and gravity don't move the enemy and its motion is left to the
        // navigation agent.
        root.AddComponent<Rigidbody>().isKinematic = true;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = look.speed;
        agent.acceleration = 10f;
        agent.angularSpeed = 420f;
        agent.stoppingDistance = look.stoppingDistance;
        agent.radius = BodyRadius * body.scale;
        AddBehaviour(root, body, capsule, agent);
        AddEffects(root, body, look);
        AddLoot(root, look);
        AddDamageDealer(body);
        AddShadow(root, body);
        return root;
    }

    /// <summary>
    /// The health display is created before KillTally because the tally is handed that same
    /// component.
    /// </summary>
    private static void AddBehaviour(GameObject root, EnemyBody body, CapsuleCollider capsule, NavMeshAgent agent)
    {
        root.AddComponent<EnemyAnimationView>().animator = body.animator;
        root.AddComponent<EnemyMover>().agent = agent;
        var radar = root.AddComponent<EnemyRadar>();
        radar.radarRadius = 10f;
        radar.selfCollider = capsule;
        var health = root.AddComponent<EnemyHealthDisplay>();
        health.healthSlider = HealthBar(root.transform, body);
        health.hideSliderDelayInSeconds = HealthBarSeconds;
        root.AddComponent<EnemySfx>().deathSoundId = GameSounds.Enemy_Defeated;
        root.AddComponent<KillTally>().health = health;
    }

    /// <summary>
    /// Colours and durations are the same for every kind; only the hit puff comes from the look and
    /// the eyes from the body.
    /// </summary>
    private static void AddEffects(GameObject root, EnemyBody body, EnemyKindLook look)
    {
        var effects = root.AddComponent<EnemyVisualEffects>();
        effects.takeDamageColor = P.HitFlash;
        effects.takeDamageDuration = 0.07f;
        effects.bloodDecals = EnemyEffectTemplates.BloodDecals();
        effects.bloodDecalsLifetime = 3f;
        effects.takeDamageParticles = TemplateRegistry.Get(look.hitParticles);
        effects.eyes = body.eyes;
        effects.deathMaterial = EnemyEffectsArt.DeathMaterial();
        effects.deathParticles = TemplateRegistry.Get(N.DeathAsh);
        effects.deathColor = P.Ash;
        effects.deathDuration = 0.6f;
        effects.dissolveAmount = 1f;
    }

    /// <summary>
    /// The bag component and the pickup are chosen separately, so one bag type can drop different
    /// things: the skeleton and its boss both carry SkeletonLootBag, yet one is given wood and the
    /// other dark orbs. Gold is set for every kind.
    /// </summary>
    private static void AddLoot(GameObject root, EnemyKindLook look)
    {
        // Metal has no arm of its own and falls to the default, as would a newly added
        // LootBagKind, so give a new kind its own arm here.
        EnemyLootBag loot = look.lootBag switch
        {
            LootBagKind.Skeleton => root.AddComponent<SkeletonLootBag>(),
            LootBagKind.PutridZombie => root.AddComponent<PutridZombieLootBag>(),
            _ => root.AddComponent<MetalLootBag>(),
        };
        loot.groundLayer = LayerMask.Bit(GameLayers.Ground);
        loot.goldTemplate = TemplateRegistry.Get(Pickups.PickupTemplateNames.Gold);
        loot.lootTemplate = TemplateRegistry.Get(look.lootPickup);
    }

    /// <summary>
    /// Origin and reach come from the body, not the look, so they are tuned in the body's builder.
    /// PlayerMask is a bit mask holding the player layer alone, so despite its name playerLayer
    /// takes a mask and not a layer index.
    /// </summary>
    private static void AddDamageDealer(EnemyBody body)
    {
        var dealer = body.model.AddComponent<EnemyDamageDealer>();
        dealer.attackOrigin = body.attackOrigin;
        dealer.attackArea = body.attackRadius;
        dealer.playerLayer = GameLayers.PlayerMask;
    }

    private static Slider HealthBar(Transform root, EnemyBody body)
    {
        // Any scale above 1 gets the larger bar; a scale of exactly 1 keeps the small one.
        var size = body.scale > 1f ? new Vector2(170f, 20f) : new Vector2(110f, 14f);
        // Parented to the root, the bar travels with the enemy, 0.35 m above its head: a 2 m body
        // has it at 2.35 m.
        var canvas = UiFactory.CreateWorldCanvas("Health Bar", root, new Vector3(0f, body.height + 0.35f, 0f), size);
        var bar = ControlFactory.CreateBar("Health", canvas.transform, P.HealthFill, 100f, 100f);
        bar.rectTransform.Stretch();
        return bar;
    }

    /// <summary>
    /// The shadow's radius is 0.5 m times the scale, a little wider than the capsule's 0.38 m.
    /// FloorMask covers the environment and obstacle layers as well as the ground, so a shadow can
    /// also lie on a crate or rock.
    /// </summary>
    private static void AddShadow(GameObject root, EnemyBody body)
    {
        var shadow = root.AddComponent<BlobShadow>();
        shadow.radius = 0.5f * body.scale;
        var ground = root.AddComponent<ShadowOnGround>();
        ground.shadow = shadow;
        ground.groundLayers = GameLayers.FloorMask;
    }
}
