using Engine.Core;

namespace Engine.Physics;

/// <summary>A shape that takes part in the physics step and the queries.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps instead of blocking movement.</summary>
    public bool isTrigger;
}
