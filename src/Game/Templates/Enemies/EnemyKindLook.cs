using Engine.Core;
using Game.Art.Enemies;

namespace Game.Templates.Enemies;

/// <summary>What sets one enemy template apart from another: its body, pace, hit puff and what it drops.</summary>
public sealed class EnemyKindLook
{
    public required string templateName { get; init; }

    public required Func<Transform, bool, EnemyBody> buildBody { get; init; }

    public bool boss { get; init; }

    /// <summary>Metres per second the agent walks.</summary>
    public float speed { get; init; } = 2.5f;

    /// <summary>Metres from the player at which the agent stops (inside the attack range).</summary>
    public float stoppingDistance { get; init; } = 1.1f;

    public required string hitParticles { get; init; }

    /// <summary>The pickup of the resource this kind drops (gold comes from every kind).</summary>
    public required string lootPickup { get; init; }

    /// <summary>Which loot component the body carries (its kinds only name the enemy).</summary>
    public required LootBagKind lootBag { get; init; }
}
