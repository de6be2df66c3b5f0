using Code.Domain.Enemies;

namespace Code.Application.EnemySpawnPresenters;

/// <summary>Gives new enemy models their bodies in the scene.</summary>
public interface IEnemyInstaller
{
    /// <summary>Builds and wires the body of each enemy, in list order, at its <c>Position</c>.</summary>
    void Install(List<Enemy> enemies);
}
