using Engine.Navigation;
using Engine.Physics;

namespace Code.Infrastructure.Tests;

/// <summary>The layers the test scenes put their objects on; the components get masks of them as scene values,
/// as the game's scene builders give them the game's.</summary>
internal static class TestLayers
{
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Environment = 10;
    public const int Projectile = 11;
    public const int Pickup = 12;
    public const int Obstacle = 13;
    public const int Ground = 14;
    public const int Trigger = 15;

    /// <summary>Makes the next walk grid bake from the test floors, with the walls and obstacles blocking.</summary>
    public static void UseForNavigation() => Navigation.settings = new NavigationSettings
    {
        walkableLayers = LayerMask.Bit(Ground),
        obstacleLayers = LayerMask.Bit(Layers.Default) | LayerMask.Bit(Environment) | LayerMask.Bit(Obstacle),
    };
}
