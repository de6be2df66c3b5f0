using System.Text.Json.Serialization;
using Code.Infrastructure.Enemies.Creation;

namespace Code.Infrastructure.LevelsData;

/// <summary>
/// What one spawner of a room releases: which enemy kind, how many a batch, how often, and up to how many
/// living at once (<see cref="limit"/> batches' worth). In the room repository the kind is written as its
/// enemy id (<c>"enemy": "Skeleton_1"</c>) and taken from the enemy repository, or written out in full.
/// </summary>
public class SpawnersData
{
    public SpawnerId id = new();

    [JsonConverter(typeof(EnemyKindReferenceConverter))]
    public EnemyToSpawnData enemy = new();

    /// <summary>Enemies per batch.</summary>
    public int amountToSpawn;

    /// <summary>Living enemies allowed, in batches (2 unless set).</summary>
    public float limit = 2f;

    /// <summary>Seconds between two batches.</summary>
    public float spawnInterval;

    [JsonIgnore]
    public string Id => id.Value;

    /// <summary><see cref="limit"/> × <see cref="amountToSpawn"/> in single precision, truncated: 3 at a limit of 1.5 gives 4.</summary>
    [JsonIgnore]
    public int maxSpawnedEnemies => (int)(limit * amountToSpawn);
}
