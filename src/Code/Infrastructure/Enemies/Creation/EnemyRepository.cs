using Engine.Core;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// The catalogue of enemy kinds, loaded from "Repositories/EnemyRepository". It is checked, and its lookup table
/// built, when it is read (or made): every kind within <see cref="EnemyKindChecks"/>' bounds and no identifier
/// twice, or the whole catalogue is refused with <see cref="InvalidDataException"/> naming the file, the kind
/// and the field.
/// </summary>
public class EnemyRepository : ICheckedAsset
{
    public EnemyToSpawnData[] enemyConfigurations = Array.Empty<EnemyToSpawnData>();

    private Dictionary<string, EnemyToSpawnData> idToEnemyConfiguration = new(StringComparer.Ordinal);

    public EnemyRepository()
    {
    }

    public EnemyRepository(EnemyToSpawnData[] enemyConfigurations)
    {
        this.enemyConfigurations = enemyConfigurations;
        ((ICheckedAsset)this).Check(nameof(EnemyRepository));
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

    void ICheckedAsset.Check(string file)
    {
        var at = ContentChecks.InFile(file);
        var kinds = ContentChecks.Present(enemyConfigurations, ContentChecks.Field(at, nameof(enemyConfigurations)));
        var lookup = new Dictionary<string, EnemyToSpawnData>(StringComparer.Ordinal);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < kinds.Length; i++)
        {
            var entry = ContentChecks.Entry(at, "enemy", i, kinds[i]?.EnemyId?.Value);
            EnemyKindChecks.Check(kinds[i], entry);
            ContentChecks.Unique(seen, kinds[i].Id, i, "enemy", entry);
            lookup.Add(kinds[i].Id, kinds[i]);
        }

        idToEnemyConfiguration = lookup;
    }
}
