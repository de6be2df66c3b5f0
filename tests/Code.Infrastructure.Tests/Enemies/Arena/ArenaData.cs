/*
 * Builds the JSON for the arena's enemy and room repositories and registers it with Resources, so
 * it has to run before a stage reads that data. The ids come from ArenaIds, which ArenaStage also
 * uses, so the data and the scene objects name the same room and spawners. Parameters vary the
 * batches and the loot; the rest is constant.
 */
using System.Globalization;
using Engine.Core;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>The arena's enemy repository and room repository, put in place as data assets.</summary>
internal static class ArenaData
{
    /// <summary>
    /// The skeleton spawner releases <paramref name="batch"/> a batch every <paramref name="interval"/>
    /// seconds up to <paramref name="limit"/> batches' worth; the boss spawner one boss.
    /// </summary>
    public static void Register(int batch = 2, float limit = 1f, float interval = 5f, int lootUnits = LootUnits)
    {
        Resources.Register("Repositories/EnemyRepository", EnemyRepository(lootUnits));
        Resources.Register("Repositories/" + RoomRepositoryName, Rooms(batch, limit, interval));
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and double braces insert a value. The
    /// smallest and largest loot are the same number, so the amount is not left to chance.
    /// </summary>
    private static string EnemyRepository(int lootUnits) => $$"""
        { "enemyConfigurations": [
          { "EnemyId": { "value": "{{Skeleton}}" }, "IsBoss": false, "Template": "{{SkeletonTemplate}}",
            "Health": {{SkeletonHealth}}, "Damage": {{SkeletonDamage}}, "AttackRange": {{Number(SkeletonAttackRange)}},
            "LootBag": { "kind": "Bones", "name": "TestBones", "GoldUnits": {{GoldUnits}},
                         "MinLootUnits": {{lootUnits}}, "MaxLootUnits": {{lootUnits}}, "UnitWorth": {{UnitWorth}} } },
          { "EnemyId": { "value": "{{Boss}}" }, "IsBoss": true, "Template": "{{BossTemplate}}",
            "Health": 30, "Damage": 10, "AttackRange": 2,
            "LootBag": { "kind": "Bones", "name": "TestBossBones", "GoldUnits": 5,
                         "MinLootUnits": 1, "MaxLootUnits": 1, "UnitWorth": 10 } }
        ] }
        """;

    private static string Rooms(int batch, float limit, float interval) => $$"""
        { "roomConfigurations": [
          { "id": { "value": "{{Room}}" }, "spawners": [
            { "id": { "value": "{{SkeletonSpawner}}" }, "enemy": "{{Skeleton}}", "amountToSpawn": {{batch}},
              "limit": {{Number(limit)}}, "spawnInterval": {{Number(interval)}} },
            { "id": { "value": "{{BossSpawner}}" }, "enemy": "{{Boss}}", "amountToSpawn": 1,
              "limit": 1, "spawnInterval": 1 }
          ] }
        ] }
        """;

    /// <summary>
    /// The invariant culture keeps the decimal point: under a culture with a decimal comma, 1.5
    /// would be written as 1,5 and break the JSON.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
