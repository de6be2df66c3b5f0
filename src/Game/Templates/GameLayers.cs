using Engine.Physics;

namespace Game.Templates;

/// <summary>
/// Which physics layer each kind of object lives on, the masks the templates' components use, and the
/// layer pairs that never touch. A scene that holds the player calls <see cref="ApplyCollisionRules"/>
/// (the engine puts the matrix back to "everything touches" on a reset).
/// </summary>
public static class GameLayers
{
    /// <summary>Walls, rocks, crates: they stop projectiles and the line of sight.</summary>
    public static readonly int EnvironmentMask = LayerMask.Bit(Layers.Environment) | LayerMask.Bit(Layers.Obstacle);

    /// <summary>What stops a projectile without harm: the environment and the floor.</summary>
    public static readonly int ProjectileStopMask = EnvironmentMask | LayerMask.Bit(Layers.Ground);

    /// <summary>What a shadow or a foot stands on.</summary>
    public static readonly int FloorMask = LayerMask.Bit(Layers.Ground) | EnvironmentMask;

    public static readonly int EnemyMask = LayerMask.Bit(Layers.Enemy);

    public static readonly int PlayerMask = LayerMask.Bit(Layers.Player);

    /// <summary>
    /// Projectiles touch only enemies and the environment: not the shooter, not one another (the pellets of
    /// one shot start together), not pickups, UI or trigger areas such as the kill zone.
    /// </summary>
    public static void ApplyCollisionRules()
    {
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.Player);
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.Projectile);
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.Pickup);
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.Trigger);
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.UI);
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.Default);
    }
}
