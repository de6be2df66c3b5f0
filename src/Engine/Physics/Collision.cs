namespace Engine.Physics;

/// <summary>What a collision report tells: the other collider, where, and how hard.</summary>
public sealed class Collision
{
    public Collision(Collider collider)
    {
        this.collider = collider;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; }

    public Engine.Core.GameObject gameObject => collider.gameObject;
}
