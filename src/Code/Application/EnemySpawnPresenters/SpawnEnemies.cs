using Code.Domain.Enemies.Spawn;
using WorldPositionDomain;

namespace Code.Application.EnemySpawnPresenters;

/// <summary>Runs one batch of a spawner, when its timer lets one through, and hands it to the scene.</summary>
public class SpawnEnemies
{
    private readonly EnemySpawner spawner;
    private readonly IEnemyInstaller enemyInstaller;
    private readonly IEnemySpawnerEffects view;

    public SpawnEnemies(EnemySpawner spawner, IEnemyInstaller enemyInstaller, IEnemySpawnerEffects view)
    {
        this.spawner = spawner;
        this.enemyInstaller = enemyInstaller;
        this.view = view;
    }

    /// <summary>Called every physics step while the player is in the area; most calls find the timer running.</summary>
    public void Execute()
    {
        if (!spawner.CanSpawn()) return;
        var enemies = spawner.Spawn();
        enemyInstaller.Install(enemies);
        var positions = new List<WorldPosition>(enemies.Count);
        for (var i = 0; i < enemies.Count; i++)
        {
            positions.Add(enemies[i].Position);
        }

        view.DoSpawnEffects(positions);
    }
}
