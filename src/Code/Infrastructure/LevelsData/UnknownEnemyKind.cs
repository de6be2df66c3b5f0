using Code.Infrastructure.Enemies.Creation;

namespace Code.Infrastructure.LevelsData;

/// <summary>
/// A spawner's enemy named by an id the enemy repository lacks: only the id, so the spawner fails at its first
/// spawn with the repository's own message. The room repository's checks pass it by, as it is no kind to check.
/// </summary>
internal sealed class UnknownEnemyKind : EnemyToSpawnData
{
    public UnknownEnemyKind(string id)
    {
        EnemyId = new EnemyId(id);
    }
}
