namespace Game.Art.Enemies;

/// <summary>What the animator says the body is doing this frame, as the pose reads it.</summary>
internal readonly struct EnemyMotion
{
    /// <summary>Normalised time in the attack, or −1 when not attacking.</summary>
    public float attack { get; init; }

    /// <summary>0 to 1 to 0 over the flinch of a hit.</summary>
    public float flinch { get; init; }

    /// <summary>Normalised time in the death, 0 while alive.</summary>
    public float death { get; init; }
}
