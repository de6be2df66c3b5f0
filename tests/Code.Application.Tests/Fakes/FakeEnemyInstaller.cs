/*
 * Collects the enemies handed over and logs the size of each batch.
 */
using Code.Application.EnemySpawnPresenters;
using Code.Domain.Enemies;

namespace Code.Application.Tests.Fakes;

public sealed class FakeEnemyInstaller : IEnemyInstaller
{
    private readonly CallLog log;

    public FakeEnemyInstaller(CallLog log)
    {
        this.log = log;
    }

    /// <summary>Every enemy handed over, in order, across all calls.</summary>
    public List<Enemy> Installed { get; } = new();

    public void Install(List<Enemy> enemies)
    {
        // Copies the references into its own list, so later changes to the caller's list do not
        // alter the record.
        Installed.AddRange(enemies);
        log.Add($"Install({enemies.Count})");
    }
}
