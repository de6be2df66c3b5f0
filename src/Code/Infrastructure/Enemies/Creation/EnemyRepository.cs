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
        ContentChecks.CheckEach(kinds, at, "enemy", k => k.EnemyId?.Value, EnemyKindChecks.Check);
        var lookup = new Dictionary<string, EnemyToSpawnData>(StringComparer.Ordinal);
        for (var i = 0; i < kinds.Length; i++) lookup.Add(kinds[i].Id, kinds[i]);
        idToEnemyConfiguration = lookup;
    }
}
