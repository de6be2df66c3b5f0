/*
 * Checks how EnemyFactory turns a spawn record into an enemy. The boss flag selects the type,
 * plain values are copied, and the position and loot bag are shared by reference. Health is built
 * anew for each enemy, so enemies of one record can die separately while they drop the same bag.
 */
using Code.Domain.Enemies;
using Code.Domain.Enemies.LootBags;
using Code.Domain.Enemies.Spawn;
using WorldPositionDomain;

namespace Code.Domain.Tests.Enemies.Spawn;

public class EnemyFactoryTests
{
    [Theory]
    [InlineData(false, typeof(DefaultEnemy))]
    [InlineData(true, typeof(BossEnemy))]
    public void CreateEnemy_PicksTheKindByTheBossFlag(bool isBoss, Type kind)
    {
        Assert.IsType(kind, EnemyFactory.CreateEnemy(new EnemyToSpawnData { IsBoss = isBoss }));
    }

    [Fact]
    public void CreateEnemy_CopiesTheRecordAndSharesItsPositionAndBag()
    {
        var record = new EnemyToSpawnData
        {
            Id = "Skeleton_1",
            Health = 150,
            Damage = 12,
            AttackRange = 1.5f,
            DetectionRange = 25f,
            Position = new WorldPosition(1f, 2f, 3f),
            LootBag = new SkeletonBag(),
        };

        var enemy = EnemyFactory.CreateEnemy(record);

        Assert.Equal("Skeleton_1", enemy.Id);
        Assert.Equal(12, enemy.Damage);
        Assert.Equal(1.5f, enemy.AttackRange);
        // The record asks for 25 but the enemy gets 10: the factory does not take the detection
        // range from the record.
        Assert.Equal(10f, enemy.DetectionRange);
        // The cooldown of 2 is also set by the factory, as the record here gives none.
        Assert.Equal(2, enemy.AttackCooldown);
        Assert.Equal(150, enemy.HealthSystem.CurrentHealth);
        Assert.Equal(100f, enemy.HealthSystem.GetCurrentHealthPercent());
        // A change made to the record's position object or bag would therefore reach the enemy
        // too.
        Assert.Same(record.Position, enemy.Position);
        Assert.Same(record.LootBag, enemy.BagOfResources);
    }

    [Fact]
    public void EnemiesOfOneRecord_ShareTheBagButNotTheHealth()
    {
        var record = new EnemyToSpawnData { Health = 20 };
        record.LootBag.AddLootUnits(3, 2);

        var first = EnemyFactory.CreateEnemy(record);
        var second = EnemyFactory.CreateEnemy(record);
        // Damage equal to the full health kills the first enemy, and the second must stay alive.
        first.TakeDamage(20);

        Assert.Same(first.DropBag(), second.DropBag());
        Assert.Equal(3, second.DropBag().GetLoot().UnitsOfLoot);
        Assert.False(second.HealthSystem.IsDead);
    }
}
