using Code.Domain.Enemies.LootBags;
using Engine.Core;
using WorldPositionDomain;
using EnemyKind = Code.Infrastructure.Enemies.Creation.EnemyToSpawnData;
using SpawnRecord = Code.Domain.Enemies.Spawn.EnemyToSpawnData;

namespace Code.Infrastructure.Mappers;

/// <summary>Turns an enemy kind's data asset into the spawn record a spawner keeps for its whole life.</summary>
public static class MapEnemyToSpawnData
{
    // World units every enemy sees.
    private const float DetectionRangeUnits = 10f;

    /// <summary>
    /// A new record with a new bag. The resource count is drawn here, once per call: a room maps once per
    /// spawner, so every enemy of one spawner drops the same count while two spawners of a kind may differ.
    /// </summary>
    public static SpawnRecord ToDomain(EnemyKind data)
    {
        var bagData = data.LootBag;

        // Every kind gets this bag class; the body's loot component decides which pickup the resource becomes.
        var bag = new PutridZombieBag();
        bag.AddGoldUnits(bagData.GoldUnits, bagData.UnitWorth);
        var units = Rng.Range(bagData.MinLootUnits, bagData.MaxLootUnits);
        bag.AddLootUnits(units, bagData.UnitWorth);
        return new SpawnRecord
        {
            Id = data.Id,
            IsBoss = data.IsBoss,
            Health = data.Health,
            Damage = data.Damage,
            DetectionRange = DetectionRangeUnits,
            AttackRange = data.AttackRange,
            Position = new WorldPosition(0f, 0f, 0f),
            LootBag = bag,
        };
    }
}
