namespace Code.Domain.Enemies.Spawn;

/// <summary>Makes enemy models from a spawn record.</summary>
public static class EnemyFactory
{
    // World units every enemy sees, whatever the record says.
    private const float DetectionRangeUnits = 10f;

    // Whole seconds between the starts of two attacks, for every enemy.
    private const int AttackCooldownSeconds = 2;

    public static Enemy CreateEnemy(EnemyToSpawnData spawnData) =>
        spawnData.IsBoss ? CreateBoss(spawnData) : CreateDefault(spawnData);

    public static Enemy CreateDefault(EnemyToSpawnData spawnData) => Fill(new DefaultEnemy(), spawnData);

    public static Enemy CreateBoss(EnemyToSpawnData spawnData) => Fill(new BossEnemy(), spawnData);

    // The position and the bag are the record's own instances, shared, not copied.
    private static Enemy Fill(Enemy enemy, EnemyToSpawnData spawnData)
    {
        enemy.Id = spawnData.Id;
        enemy.AttackRange = spawnData.AttackRange;
        enemy.Damage = spawnData.Damage;
        enemy.DetectionRange = DetectionRangeUnits;
        enemy.AttackCooldown = AttackCooldownSeconds;
        enemy.Position = spawnData.Position;
        enemy.HealthSystem = new EnemyHealthSystem(spawnData.Health);
        enemy.BagOfResources = spawnData.LootBag;
        return enemy;
    }
}
