using Code.Application;
using Code.Domain.Enemies;
using Code.Domain.Enemies.Spawn;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Engine.Core;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.EnemySpawners;

/// <summary>
/// Holds the player, every enemy and every spawner still while a menu is open, and lets them go again.
/// It only sets stop flags (the models' and the player's navigation): the engine clock, animations, tweens
/// and timed routines run on, and spawners keep their timers where they stopped. Dead enemies leave its
/// list at the next frame.
/// </summary>
public class PauseHandler : Behaviour, IPauseHandler
{
    public List<Enemy> trackedEnemies = new();

    public List<EnemySpawner> trackedSpawners = new();

    public PlayerModel? player;

    public PlayerNavigatorAndRotator? playerNavigator;

    public void AddEnemy(Enemy enemy) => trackedEnemies.Add(enemy);

    public void AddSpawner(EnemySpawner enemySpawner) => trackedSpawners.Add(enemySpawner);

    public void Pause() => SetStopped(true);

    public void Resume() => SetStopped(false);

    public void UntrackDeadEnemies()
    {
        var write = 0;
        for (var read = 0; read < trackedEnemies.Count; read++)
        {
            var enemy = trackedEnemies[read];
            if (!enemy.HealthSystem.IsDead)
            {
                trackedEnemies[write++] = enemy;
            }
        }

        if (write < trackedEnemies.Count)
        {
            trackedEnemies.RemoveRange(write, trackedEnemies.Count - write);
        }
    }

    protected override void Start()
    {
        player = FindObjectOfType<PlayerInstaller>(true)?.PlayerDomainInstance;
        playerNavigator = FindObjectOfType<PlayerNavigatorAndRotator>(true);
        trackedEnemies = new List<Enemy>();
        Resume();
    }

    protected override void Update()
    {
        UntrackDeadEnemies();
    }

    private void SetStopped(bool stopped)
    {
        if (player is not null)
        {
            player.IsStopped = stopped;
        }

        if (playerNavigator is not null)
        {
            playerNavigator.CanMove = !stopped;
        }

        for (var i = 0; i < trackedEnemies.Count; i++)
        {
            trackedEnemies[i].IsStopped = stopped;
        }

        for (var i = 0; i < trackedSpawners.Count; i++)
        {
            trackedSpawners[i].IsStopped = stopped;
        }
    }
}
