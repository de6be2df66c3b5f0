using WorldPositionDomain;

namespace Code.Domain.Enemies.Spawn;

/// <summary>
/// Releases enemies in batches: at most one batch per cooldown, up to a limit of living enemies tested while
/// the batch is made, each enemy placed on the next spawn point in list order.
/// </summary>
public class EnemySpawner
{
    private readonly List<Enemy> spawnedEnemies = new();
    private EnemyToSpawnData enemyToSpawn = new();

    // The caller's list, not copied.
    private List<WorldPosition> spawnPoints = new();
    private float spawnCooldown;
    private int amountToSpawn;

    // 0 means no limit.
    private int maxSpawnedEnemies;

    // Seconds until the next batch may start.
    private float timer;

    /// <summary>Set while the game is paused; a stopped spawner neither counts down nor spawns.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The living enemies this spawner released, in spawn order (dead ones leave on the next update).</summary>
    public IReadOnlyList<Enemy> SpawnedEnemies => spawnedEnemies;

    /// <summary>Seconds until the next batch may start.</summary>
    public float Timer => timer;

    /// <summary>
    /// Stores the five values; the timer, the stop flag and the released enemies stay as they are. A spawner
    /// without spawn points has nowhere to put an enemy: the error is logged and it releases nothing.
    /// </summary>
    public void Configure(
        EnemyToSpawnData enemyToSpawn,
        List<WorldPosition> spawnPoints,
        int amountToSpawn,
        float spawnCooldown,
        int maxSpawnedEnemies)
    {
        this.enemyToSpawn = enemyToSpawn;
        this.spawnPoints = spawnPoints;
        this.amountToSpawn = amountToSpawn;
        this.spawnCooldown = spawnCooldown;
        this.maxSpawnedEnemies = maxSpawnedEnemies;
        if (spawnPoints.Count == 0)
        {
            SpawnerLog.Error(
                "[Spawner] Spawner of " + enemyToSpawn.Id + " has no spawn points; it will release no enemies");
        }
    }

    /// <summary>The timer has run out, the game is not paused and there is a spawn point to use.</summary>
    public bool CanSpawn() => timer <= 0f && !IsStopped && spawnPoints.Count > 0;

    /// <summary>
    /// One batch, in a new list; empty (and nothing changed) when <see cref="CanSpawn"/> is false. The limit is
    /// tested after each enemy, so a batch started at or above the limit still releases one enemy.
    /// </summary>
    public List<Enemy> Spawn()
    {
        var result = new List<Enemy>();
        if (!CanSpawn()) return result;
        for (var i = 0; i < amountToSpawn; i++)
        {
            var enemy = EnemyFactory.CreateEnemy(enemyToSpawn);
            result.Add(enemy);
            spawnedEnemies.Add(enemy);
            if (!CanSpawnEnemy()) break;
        }

        AssignSpawnPoints(result);
        timer = spawnCooldown;
        return result;
    }

    public bool CanSpawnEnemy() => maxSpawnedEnemies == 0 || spawnedEnemies.Count < maxSpawnedEnemies;

    /// <summary>The i-th enemy gets the very instance spawnPoints[i mod n]; every batch starts at the first point.</summary>
    public void AssignSpawnPoints(List<Enemy> enemies)
    {
        var count = spawnPoints.Count;
        if (count == 0) return;
        for (var i = 0; i < enemies.Count; i++)
        {
            enemies[i].Position = spawnPoints[i % count];
        }
    }

    /// <summary>Counts the timer down (never below 0) and forgets dead enemies; frozen while stopped.</summary>
    public void UpdateSpawner(float timeInSeconds)
    {
        if (IsStopped) return;
        timer -= timeInSeconds;
        if (timer <= 0f) timer = 0f;
        UntrackDeadEnemies();
    }

    public void UntrackDeadEnemies()
    {
        for (var i = spawnedEnemies.Count - 1; i >= 0; i--)
        {
            if (spawnedEnemies[i].HealthSystem.IsDead) spawnedEnemies.RemoveAt(i);
        }
    }
}
