/*
 * Registers a template for each kind of resource, all built alike except for the resource
 * component. EnemyBodies calls this before its own bodies are registered, because their loot
 * components look up the gold and rock templates by name.
 */
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>Pickup templates as the game builds them: a kinematic body with a small trigger ball on the pickup layer.</summary>
internal static class Pickups
{
    public const float Radius = 0.4f;

    public static void Register()
    {
        Register<GoldResource>(ArenaIds.GoldPickup);
        Register<RockResource>(ArenaIds.RockPickup);
        Register<WoodResource>("Test Wood");
        Register<RuneResource>("Test Rune");
        Register<MetalResource>("Test Metal");
        Register<DarkOrbResource>("Test Dark Orb");
    }

    /// <summary>
    /// The type argument decides which resource component the pickup carries, and the name serves
    /// both as the template's key and as the object's name. The lambda builds a new object on each
    /// run, so pickups share no components.
    /// </summary>
    public static Template Register<T>(string name) where T : Resource, new() =>
        Templates.Register(name, () =>
        {
            var pickup = new GameObject(name) { layer = TestLayers.Pickup };
            pickup.AddComponent<Rigidbody>().isKinematic = true;
            var volume = pickup.AddComponent<SphereCollider>();
            volume.isTrigger = true;
            volume.radius = Radius;
            var effects = pickup.AddComponent<ResourceEffects>();
            var resource = pickup.AddComponent<T>();
            // The effects component is added first so that it can be handed over here.
            resource.resourceEffects = effects;
            resource.playerLayer = LayerMask.Bit(TestLayers.Player);
            return pickup;
        });
}
