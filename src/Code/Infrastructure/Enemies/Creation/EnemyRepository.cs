using System.Text.Json.Serialization;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// The catalogue of enemy kinds, loaded from "Repositories/EnemyRepository". The lookup table is built when
/// an instance is made (or read): a duplicate identifier fails with the dictionary's duplicate-key error, and
/// a bag whose minimum exceeds its maximum is rejected, naming the bag and its enemy.
/// </summary>
public class EnemyRepository : IJsonOnDeserialized
{
    public EnemyToSpawnData[] enemyConfigurations = Array.Empty<EnemyToSpawnData>();

    private Dictionary<string, EnemyToSpawnData> idToEnemyConfiguration = new(StringComparer.Ordinal);

    public EnemyRepository()
    {
    }

    public EnemyRepository(EnemyToSpawnData[] enemyConfigurations)
    {
        this.enemyConfigurations = enemyConfigurations;
        BuildLookup();
    }

    /// <summary>The kind whose identifier equals <paramref name="id"/> (ordinal); an unknown id is an error.</summary>
    public EnemyToSpawnData GetEnemyDataById(string id)
    {
        if (TryGetEnemyDataById(id, out var data)) return data;
        throw new KeyNotFoundException("[Enemy] " + id + " not found in enemy repository");
    }

    /// <summary>The same lookup as <see cref="GetEnemyDataById"/>, false for an unknown id instead of an error.</summary>
    internal bool TryGetEnemyDataById(string id, out EnemyToSpawnData data) =>
        idToEnemyConfiguration.TryGetValue(id, out data!);

    /// <summary>The same lookup as <see cref="GetEnemyDataById"/>.</summary>
    public EnemyToSpawnData GetEnemyById(string id) => GetEnemyDataById(id);

    void IJsonOnDeserialized.OnDeserialized() => BuildLookup();

    private void BuildLookup()
    {
        var lookup = new Dictionary<string, EnemyToSpawnData>(StringComparer.Ordinal);
        for (var i = 0; i < enemyConfigurations.Length; i++)
        {
            var data = enemyConfigurations[i];
            RejectInvertedBag(data);
            lookup.Add(data.Id, data);
        }

        idToEnemyConfiguration = lookup;
    }

    // The resource count is drawn from [min, max); with the minimum above the maximum no count is right,
    // so the data is refused at load rather than quietly dropping some fixed number at every spawn.
    private static void RejectInvertedBag(EnemyToSpawnData data)
    {
        var bag = data.LootBag;
        if (bag is null || bag.MinLootUnits <= bag.MaxLootUnits) return;
        throw new InvalidDataException(
            "[Enemy] Bag asset \"" + bag.name + "\" of " + data.Id + " has MinLootUnits " + bag.MinLootUnits
            + " above MaxLootUnits " + bag.MaxLootUnits);
    }
}
