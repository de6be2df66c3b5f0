using Code.Domain.Enemies.LootBags;
using WorldPositionDomain;

namespace Code.Domain.Enemies.Spawn;

/// <summary>
/// One enemy kind as a spawner releases it. One record per configured spawner, kept for its whole life, so
/// every enemy of that spawner carries the same bag instance and drops the same amounts.
/// </summary>
public class EnemyToSpawnData
{
    public string Id { get; set; } = "";

    public bool IsBoss { get; set; }

    /// <summary>Starting (and maximum) health.</summary>
    public int Health { get; set; }

    public int Damage { get; set; }

    public float AttackRange { get; set; }

    /// <summary>10 as built from the data asset; creation ignores it and uses its own 10.</summary>
    public float DetectionRange { get; set; }

    /// <summary>Given to each new enemy until the spawner assigns its spawn point.</summary>
    public WorldPosition Position { get; set; } = new(0f, 0f, 0f);

    public LootBag LootBag { get; set; } = new PutridZombieBag();
}
