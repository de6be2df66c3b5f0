using System.Numerics;
using Code.Infrastructure.Cameras;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Characters;
using Game.Art.Effects;
using Game.Art.Posing;
using Game.Art.Sounds;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The walking character of the player's rig: the controller and the trigger ball the beast strikes with,
/// every player component with its scene values, the human body (pistol in hand, and the changer that swaps
/// the model in the hand for the weapon equipped), the beast body (off), the turning burst and the health bar
/// over the head.
/// </summary>
public static class PlayerCharacter
{
    public const string PlayerTag = "Player";

    // Metres: the controller's capsule, and its radius in beast form.
    public const float ControllerRadius = 0.35f;
    public const float ControllerHeight = 1.9f;
    public const float BeastControllerRadius = 0.55f;

    /// <summary>Metres around the character's middle within which the beast's claws reach an enemy.</summary>
    public const float ClawReach = 1.0f;

    /// <summary>Degrees per second the character turns.</summary>
    public const float AngularSpeed = 720f;

    /// <summary>Metres within which the radar sees enemies.</summary>
    public const float RadarRadius = 9f;

    /// <summary>Height of the health bar over the feet, in metres (above the beast's ears too).</summary>
    public const float HealthBarHeight = 2.75f;

    public static readonly Color HealthColour = Color.FromHex("#5FCB6A");

    public static void Build(Transform rig, PlayerRig parts)
    {
        var go = new GameObject("Player") { tag = PlayerTag, layer = GameLayers.Player };
        go.transform.SetParent(rig, false);
        parts.character = go;
        var controller = go.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, ControllerHeight * 0.5f, 0f);
        controller.radius = ControllerRadius;
        controller.height = ControllerHeight;
        // A still body makes the claw ball a live trigger: the physics pairs only colliders with a body or a controller.
        go.AddComponent<Rigidbody>().isKinematic = true;
        var claws = go.AddComponent<SphereCollider>();
        claws.isTrigger = true;
        claws.center = new Vector3(0f, 1f, 0f);
        claws.radius = ClawReach;
        parts.human = HumanModel.Build(go.transform);
        parts.beast = BeastModel.Build(go.transform);
        parts.beast.gameObject.SetActive(false);
        var pistol = TemplateRegistry.Get(TemplateNames.WeaponPistol).Instantiate(parts.human.weaponHolder);
        var changer = go.AddComponent<PlayerWeaponChanger>();
        changer.weaponModelParent = parts.human.weaponHolder;
        changer.defaultWeapon = pistol;
        Shadow(parts.human.gameObject, 0.55f);
        Shadow(parts.beast.gameObject, 0.85f);
        AddComponents(go, controller, parts);
    }

    private static void AddComponents(GameObject go, CharacterController controller, PlayerRig parts)
    {
        var navigation = go.AddComponent<PlayerNavigatorAndRotator>();
        navigation.characterController = controller;
        navigation.angularSpeed = AngularSpeed;
        navigation.movementSpeed = 4f;
        AddAnimation(go, parts);
        var radar = go.AddComponent<PlayerRadar>();
        radar.enemyLayer = GameLayers.EnemyMask;
        radar.visibilityLayer = GameLayers.EnvironmentMask;
        radar.playerCollider = controller;
        radar.radarRadius = RadarRadius;
        go.AddComponent<PlayerWeaponShooter>();
        go.AddComponent<PlayerHealing>();
        go.AddComponent<PlayerTakeDamage>();
        go.AddComponent<PlayerHealthDisplayer>().healthSlider = HealthBar(go.transform, parts);
        AddHealthEffects(go);
        go.AddComponent<PlayerRespawnPositioner>();
        go.AddComponent<PlayerSfx>().damageSoundId = GameSounds.Male_Character_Damaged;
        go.AddComponent<Code.Infrastructure.LicheUpgrades.PlayerUpgradesUpdater>();
        AddTransformation(go, controller, parts);
    }

    private static void AddTransformation(GameObject go, CharacterController controller, PlayerRig parts)
    {
        var transformation = go.AddComponent<PlayerTransformation>();
        transformation.enemyLayer = GameLayers.EnemyMask;
        transformation.playerCollider = controller;
        transformation.colliderRadiusInBeastForm = BeastControllerRadius;
        transformation.humanModel = parts.human.gameObject;
        transformation.beastModel = parts.beast.gameObject;
        var vfx = go.AddComponent<TransformationVfx>();
        vfx.transformationTrailTemplate = TemplateRegistry.Get(TemplateNames.TransformationTrail);
        vfx.potentiationParticlesTemplate = TemplateRegistry.Get(TemplateNames.PotentiationParticles);
        vfx.potentiationFill = parts.energyFill;
        vfx.potentiationFillBackground = parts.energyTrack;
        vfx.scaleInDuration = 0.35f;
        vfx.potentiationParticles = EffectArt.TurningBurst(go.transform);
        vfx.beastSoundId = GameSounds.Werewolf_Attack;
    }

    private static void AddAnimation(GameObject go, PlayerRig parts)
    {
        var animation = go.AddComponent<PlayerAnimation>();
        animation.humanAnimator = parts.human.animator;
        animation.beastAnimator = parts.beast.animator;
        animation.leftController = parts.human.leftHandTarget;
        animation.rightController = parts.human.rightHandTarget;
        animation.gunLeftOffset = HumanPose.PistolLeftHand;
        animation.gunRightOffset = HumanPose.PistolRightHand;
        animation.rifleLeftOffset = HumanPose.RifleLeftHand;
        animation.rifleRightOffset = HumanPose.RifleRightHand;
    }

    private static void AddHealthEffects(GameObject go)
    {
        var effects = go.AddComponent<PlayerHealthEffects>();
        effects.healthEffectsData = new PlayerHealthEffectsData
        {
            healingFxTemplate = TemplateRegistry.Get(TemplateNames.HealingFx),
            vignetteDamageColor = Palette.DamageVignette,
            vignetteDamageIntensity = 0.55f,
            vignetteDamageSmoothness = 0.6f,
        };
        effects.originalColor = PlayerTemplate.RestingVignetteColour;
        effects.originalIntensity = PlayerTemplate.RestingVignetteIntensity;
        effects.originalSmoothness = PlayerTemplate.RestingVignetteSmoothness;
    }

    private static Slider HealthBar(Transform character, PlayerRig parts)
    {
        var canvas = UiFactory.CreateWorldCanvas("Health Bar", character, new Vector3(0f, HealthBarHeight, 0f), new Vector2(150f, 22f));
        var bar = ControlFactory.CreateBar("Health", canvas.transform, HealthColour, 100f, 100f);
        bar.rectTransform.Stretch();
        parts.healthBar = bar;
        return bar;
    }

    private static void Shadow(GameObject body, float radius)
    {
        var shadow = body.AddComponent<BlobShadow>();
        shadow.radius = radius;
        var ground = body.AddComponent<ShadowOnGround>();
        ground.shadow = shadow;
        ground.groundLayers = GameLayers.FloorMask;
    }
}
