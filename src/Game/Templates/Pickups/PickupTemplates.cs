using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Pickups;
using Game.Reporting;
using N = Game.Templates.Pickups.PickupTemplateNames;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates.Pickups;

/// <summary>
/// The six pickups and the tutorial's rocks and wood: each a trigger ball on the pickup layer with its kind's component (which resource it
/// adds), its motion (spin, spring, hop and flight), its look bobbing under it and a blob shadow on the floor.
/// </summary>
public static class PickupTemplates
{
    /// <summary>Degrees per second a pickup spins, and metres per second it flies to the character.</summary>
    public const float SpinDegreesPerSecond = 110f;
    public const float FlightSpeed = 9f;

    /// <summary>The looks are modelled at hand size; this makes them read from the follow camera's height.</summary>
    public const float LookScale = 1.4f;

    /// <summary>Metres round its middle within which the character collects it.</summary>
    public const float TouchRadius = 0.45f;

    public static void Register()
    {
        TemplateRegistry.Register(N.Gold, () => Build<GoldResource>("Gold Pickup", PickupKind.Gold));
        TemplateRegistry.Register(N.Wood, () => Build<WoodResource>("Wood Pickup", PickupKind.Wood));
        TemplateRegistry.Register(N.Rock, () => Build<RockResource>("Rock Pickup", PickupKind.Rock));
        TemplateRegistry.Register(N.DarkOrb, () => Build<DarkOrbResource>("Dark Orb Pickup", PickupKind.DarkOrb));
        TemplateRegistry.Register(N.Rune, () => Build<RuneResource>("Rune Pickup", PickupKind.Rune));
        TemplateRegistry.Register(N.Metal, () => Build<MetalResource>("Metal Pickup", PickupKind.Metal));
        TemplateRegistry.Register(N.TutorialRock, () => Build<RockResource_Ftue>("Tutorial Rock Pickup", PickupKind.Rock));
        TemplateRegistry.Register(N.TutorialWood, () => Build<WoodResource_Ftue>("Tutorial Wood Pickup", PickupKind.Wood));
    }

    private static GameObject Build<T>(string name, PickupKind kind) where T : Resource, new()
    {
        var root = new GameObject(name) { layer = GameLayers.Pickup };
        var pickup = root.AddComponent<T>();
        pickup.playerLayer = GameLayers.PlayerMask;
        var motion = root.AddComponent<ResourceEffects>();
        motion.rotationSpeed = SpinDegreesPerSecond;
        motion.movementSpeed = FlightSpeed;
        pickup.resourceEffects = motion;
        root.AddComponent<PickupTally>().pickup = pickup;
        var touch = root.AddComponent<SphereCollider>();
        touch.isTrigger = true;
        touch.radius = TouchRadius;
        var look = ModelKit.Joint("Look", root.transform, System.Numerics.Vector3.Zero);
        look.localScale = System.Numerics.Vector3.One * LookScale;
        look.gameObject.AddComponent<PickupBob>();
        PickupModels.Build(kind, look);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.radius = 0.28f;
        shadow.fadeHeight = 3f;
        var ground = root.AddComponent<PickupShadow>();
        ground.shadow = shadow;
        ground.groundLayers = GameLayers.FloorMask;
        return root;
    }
}
