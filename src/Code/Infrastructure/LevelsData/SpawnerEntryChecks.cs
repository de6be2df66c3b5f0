using Code.Infrastructure.Enemies.Creation;
using static Engine.Core.ContentChecks;

namespace Code.Infrastructure.LevelsData;

/// <summary>
/// The bounds of one spawner entry of a room repository: an id, an enemy kind, a batch of 0 to
/// <see cref="MaxAlive"/>, a limit that allows 1 to <see cref="MaxAlive"/> living enemies, and an interval of
/// at least <see cref="MinSpawnIntervalSeconds"/>, so that no entry can stall a spawn or flood its room.
/// </summary>
public static class SpawnerEntryChecks
{
    /// <summary>Living enemies one spawner may hold: its batch, and its limit times its batch.</summary>
    public const int MaxAlive = 200;

    /// <summary>Seconds: the shortest time between two batches (a batch every physics step floods the room).</summary>
    public const float MinSpawnIntervalSeconds = 0.1f;

    /// <summary>Seconds: the longest time between two batches.</summary>
    public const float MaxSpawnIntervalSeconds = 3600f;

    /// <summary>Refuses <paramref name="entry"/> at its first fault; <paramref name="at"/> names it.</summary>
    public static void Check(SpawnersData? entry, string at)
    {
        Present(entry, at);
        Id(Present(entry!.id, Field(at, "id")).Value, at);
        var enemy = Present(entry.enemy, Field(at, "enemy"));
        if (enemy is not UnknownEnemyKind) EnemyKindChecks.Check(enemy, Field(at, "enemy"));
        Whole(entry.amountToSpawn, 0, MaxAlive, Field(at, "amountToSpawn"));
        CheckLimit(entry, Field(at, "limit"));
        Number(entry.spawnInterval, MinSpawnIntervalSeconds, MaxSpawnIntervalSeconds, Field(at, "spawnInterval"), " s");
    }

    // A limit that truncates to 0 living enemies means "no limit" to the spawner, so it is refused here.
    private static void CheckLimit(SpawnersData entry, string at)
    {
        Positive(entry.limit, MaxAlive, at);
        if (entry.amountToSpawn == 0) return;
        var alive = entry.maxSpawnedEnemies;
        if (alive < 1 || alive > MaxAlive)
        {
            throw Fault(at, Invariant($"is {entry.limit}, which allows {alive} living enemies at amountToSpawn {entry.amountToSpawn}; it must allow from 1 to {MaxAlive}"));
        }
    }
}
