using Engine.Navigation;
using Engine.Physics;

namespace Code.Infrastructure.Tests;

/// <summary>
/// The layers the test scenes put their objects on; the components get masks of them as scene values, as the
/// game's scene builders give them the game's. They are not the game's numbers: a component that found its
/// layers any other way than through its scene values would fail here.
/// </summary>
internal static class TestLayers
{
    public const int Ground = 16;
    public const int Environment = 17;
    public const int Obstacle = 18;
    public const int Trigger = 19;
    public const int Player = 20;
    public const int Enemy = 21;
    public const int Projectile = 22;
    public const int Pickup = 23;

    /// <summary>Makes the next walk grid bake from the test floors, with the walls and obstacles blocking.</summary>
    public static void UseForNavigation() => Navigation.settings = new NavigationSettings
    {
        walkableLayers = LayerMask.Bit(Ground),
        obstacleLayers = LayerMask.Bit(Layers.Default) | LayerMask.Bit(Environment) | LayerMask.Bit(Obstacle),
    };
}
