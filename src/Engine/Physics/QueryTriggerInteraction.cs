namespace Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/> (true unless the game changes it).</summary>
    UseGlobal,

    /// <summary>Leave triggers out.</summary>
    Ignore,

    /// <summary>Report triggers as well.</summary>
    Collide,
}
