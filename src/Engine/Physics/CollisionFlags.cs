namespace Engine.Physics;

/// <summary>Where a <see cref="CharacterController.Move"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,

    /// <summary>A wall or another steep surface blocked the horizontal part of the move.</summary>
    Sides = 1,

    /// <summary>Something above stopped the upward part of the move.</summary>
    Above = 2,

    /// <summary>The controller stands on walkable ground.</summary>
    Below = 4,
}
