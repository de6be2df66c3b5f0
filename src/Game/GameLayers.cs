using Engine.Navigation;
using Engine.Physics;

namespace Game;

/// <summary>
/// The game's physics layers: their numbers and names (named in the engine at start-up by
/// <see cref="EnsureNamed"/>), which layer each kind of object lives on, the masks the components use, the
/// layer pairs that never touch, and the floor and obstacle layers navigation bakes from. A scene that holds
/// the player calls <see cref="ApplyCollisionRules"/> (the engine puts the matrix back to "everything
/// touches" on a reset).
/// </summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Environment = 10;
    public const int Projectile = 11;
    public const int Pickup = 12;
    public const int Obstacle = 13;
    public const int Ground = 14;
    public const int Trigger = 15;

    private static readonly (int layer, string name)[] Names =
    [
        (Player, "Player"),
        (Enemy, "Enemy"),
        (Environment, "Environment"),
        (Projectile, "Projectile"),
        (Pickup, "Pickup"),
        (Obstacle, "Obstacle"),
        (Ground, "Ground"),
        (Trigger, "Trigger"),
    ];

    /// <summary>Walls, rocks, crates: they stop projectiles and the line of sight.</summary>
    public static readonly int EnvironmentMask = LayerMask.Bit(Environment) | LayerMask.Bit(Obstacle);

    /// <summary>What stops a projectile without harm: the environment and the floor.</summary>
    public static readonly int ProjectileStopMask = EnvironmentMask | LayerMask.Bit(Ground);

    /// <summary>What a shadow or a foot stands on.</summary>
    public static readonly int FloorMask = LayerMask.Bit(Ground) | EnvironmentMask;

    public static readonly int EnemyMask = LayerMask.Bit(Enemy);

    public static readonly int PlayerMask = LayerMask.Bit(Player);

    /// <summary>Gives the engine the game's layer names (again: the same names, nothing changes).</summary>
    public static void EnsureNamed()
    {
        foreach (var (layer, name) in Names) Layers.SetName(layer, name);
    }

    /// <summary>
    /// Projectiles touch only enemies and the environment: not the shooter, not one another (the pellets of
    /// one shot start together), not pickups, UI or trigger areas such as the kill zone.
    /// </summary>
    public static void ApplyCollisionRules()
    {
        Physics.IgnoreLayerCollision(Projectile, Player);
        Physics.IgnoreLayerCollision(Projectile, Projectile);
        Physics.IgnoreLayerCollision(Projectile, Pickup);
        Physics.IgnoreLayerCollision(Projectile, Trigger);
        Physics.IgnoreLayerCollision(Projectile, Layers.UI);
        Physics.IgnoreLayerCollision(Projectile, Layers.Default);
    }

    /// <summary>Navigation settings of a scene: agents walk on the ground; the default layer, the environment
    /// and the obstacles block them.</summary>
    public static NavigationSettings Navigation(float cellSize, float agentRadius) => new()
    {
        cellSize = cellSize,
        agentRadius = agentRadius,
        walkableLayers = LayerMask.Bit(Ground),
        obstacleLayers = LayerMask.Bit(Layers.Default) | EnvironmentMask,
    };
}
