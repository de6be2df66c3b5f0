/*
 * Checks how CalculateDistanceToPlayer turns two positions into the detection and attack range
 * flags, and what a new enemy starts with. The tests set the ranges and positions, make the call
 * and then read the flags, which do not follow a changed position until the next call. Both ranges
 * include their boundary.
 */
using Code.Domain.Enemies;
using WorldPositionDomain;

namespace Code.Domain.Tests.Enemies;

public class EnemyDetectionTests
{
    /// <summary>
    /// The offsets probe the distance in three dimensions. (6, 0, 8) gives the square root of 36 +
    /// 64, exactly 10, and is detected; (6, 6, 6) gives the square root of 108, about 10.39, and is
    /// not, although no single axis exceeds 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, true)]
    [InlineData(-10f, 0f, 0f, true)]
    [InlineData(0f, 10f, 0f, true)]
    [InlineData(0f, -10f, 0f, true)]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, true)]
    [InlineData(6f, 0f, 8f, true)]
    [InlineData(0f, 6f, 8f, true)]
    [InlineData(10.001f, 0f, 0f, false)]
    [InlineData(0f, 10.001f, 0f, false)]
    [InlineData(0f, 0f, -10.001f, false)]
    [InlineData(6f, 6f, 6f, false)]
    public void CalculateDistanceToPlayer_WithRangeTen_DetectsUpToExactlyTenOnEveryAxis(
        float x, float y, float z, bool detected)
    {
        // Placing the enemy away from the origin makes the test fail if the player's position were
        // used without subtracting the enemy's.
        var enemy = EnemyAt(new WorldPosition(3f, 1f, -2f));
        enemy.DetectionRange = 10f;
        enemy.PlayerPosition = new WorldPosition(3f + x, 1f + y, -2f + z);

        enemy.CalculateDistanceToPlayer();

        Assert.Equal(detected, enemy.IsPlayerDetected);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.501f, false)]
    public void CalculateDistanceToPlayer_CountsThePlayerAtTheAttackRangeAsInside(float distance, bool inRange)
    {
        var enemy = EnemyAt(new WorldPosition(0f, 0f, 0f));
        enemy.DetectionRange = 10f;
        enemy.AttackRange = 1.5f;
        enemy.PlayerPosition = new WorldPosition(0f, 0f, distance);

        enemy.CalculateDistanceToPlayer();

        Assert.Equal(inRange, enemy.IsPlayerInAttackRange);
        // At 1.501 the player has left the attack range but is still well within the detection
        // range of 10, so the flags are independent.
        Assert.True(enemy.IsPlayerDetected);
    }

    [Fact]
    public void CalculateDistanceToPlayer_OverwritesBothFlagsOnEveryCall()
    {
        var enemy = EnemyAt(new WorldPosition(0f, 0f, 0f));
        enemy.DetectionRange = 10f;
        enemy.AttackRange = 2f;
        enemy.PlayerPosition = new WorldPosition(1f, 0f, 0f);
        enemy.CalculateDistanceToPlayer();

        // The first call at distance 1 set both flags; moving to 11 passes both ranges, so the
        // second call has to clear them.
        enemy.PlayerPosition = new WorldPosition(11f, 0f, 0f);
        enemy.CalculateDistanceToPlayer();

        Assert.False(enemy.IsPlayerDetected);
        Assert.False(enemy.IsPlayerInAttackRange);
    }

    [Fact]
    public void NewEnemy_HasTheConstructorDefaults()
    {
        var enemy = new DefaultEnemy();

        Assert.Equal("", enemy.Id);
        Assert.Equal(100, enemy.HealthSystem.CurrentHealth);
        Assert.Equal(0, enemy.BagOfResources.GoldLoot.UnitsOfLoot);
        Assert.Equal(1, enemy.BagOfResources.GetLoot().UnitWorth);
        Assert.Equal(new WorldPosition(0f, 0f, 0f), enemy.Position);
        // The two positions start as separate objects, so neither property is an alias of the
        // other.
        Assert.NotSame(enemy.Position, enemy.PlayerPosition);
        Assert.Equal(0f, enemy.DetectionRange);
        Assert.Equal(0, enemy.AttackCooldown);
        Assert.False(enemy.IsPlayerDetected || enemy.IsAttacking || enemy.IsStopped || enemy.IsDeathHandled);
    }

    [Theory]
    [InlineData("Skeleton_1", "mob_Skeleton_1")]
    [InlineData("", "mob_")]
    public void DamageSource_IsMobFollowedByTheId(string id, string source)
    {
        var enemy = new BossEnemy { Id = id };

        // The prefix is added without looking at the id, so an empty id gives just "mob_".
        Assert.Equal(source, enemy.DamageSource);
    }

    private static DefaultEnemy EnemyAt(WorldPosition position) => new() { Position = position };
}
