/*
 * Checks the health, death and stun rules of EnemyHealthSystem on its own, without an enemy around
 * it. TakeDamage lowers the health and starts a stun, and UpdateStunStatus runs the stun down with
 * the elapsed time.
 */
using Code.Domain.Enemies;

namespace Code.Domain.Tests.Enemies;

public class EnemyHealthSystemTests
{
    [Fact]
    public void GetCurrentHealthPercent_FiftyOfOneHundredFifty_IsTheSinglePrecisionThird()
    {
        var health = new EnemyHealthSystem(150);

        health.TakeDamage(100);

        // In float, 50 / 150 rounds to 0.33333334, which times 100 gives 33.333336. Multiplying
        // first would give 33.333332 and fail, so the order of operations matters.
        Assert.Equal(33.333336f, health.GetCurrentHealthPercent());
    }

    /// <summary>
    /// Damage of 250 against 100 health stops at 0, and damage of 0 still stuns.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 70, false)]
    [InlineData(100, 100, 0, true)]
    [InlineData(100, 250, 0, true)]
    [InlineData(100, 0, 100, false)]
    public void TakeDamage_StunsAndNeverGoesBelowZero(int start, int damage, int left, bool dead)
    {
        var health = new EnemyHealthSystem(start);

        health.TakeDamage(damage);

        Assert.Equal(left, health.CurrentHealth);
        Assert.Equal(dead, health.IsDead);
        Assert.True(health.IsStunned);
    }

    [Fact]
    public void TakeDamage_OnADeadEnemy_StaysAtZeroDeadAndStunnedAgain()
    {
        var health = new EnemyHealthSystem(10);
        health.TakeDamage(10);
        // Half a second uses up the whole stun, also for a dead enemy, so the next assertion on
        // the stun can only be met by the new hit.
        health.UpdateStunStatus(0.5f);
        Assert.False(health.IsStunned);

        health.TakeDamage(5);

        Assert.Equal(0, health.CurrentHealth);
        Assert.True(health.IsDead);
        Assert.True(health.IsStunned);
    }

    [Fact]
    public void UpdateStunStatus_ASecondHitDuringTheStun_DoesNotLengthenIt()
    {
        var health = new EnemyHealthSystem(100);
        health.TakeDamage(1);
        health.UpdateStunStatus(0.3f);

        // The second hit comes with 0.2 seconds left. Two steps of 0.1 end the stun, which they
        // would not if the hit had restarted the clock at 0.5.
        health.TakeDamage(1);
        health.UpdateStunStatus(0.1f);
        Assert.True(health.IsStunned);
        health.UpdateStunStatus(0.1f);

        Assert.False(health.IsStunned);
        // The clock is back at its full length, ready for the next stun.
        Assert.Equal(0.5f, health.StunTime);
    }

    [Fact]
    public void UpdateStunStatus_WithoutAStun_LeavesTheClockAtHalfASecond()
    {
        var health = new EnemyHealthSystem(100);

        health.UpdateStunStatus(0.2f);

        Assert.False(health.IsStunned);
        Assert.Equal(0.5f, health.StunTime);
    }

    [Fact]
    public void NewHealthSystem_IsFullAliveAndUnstunned()
    {
        var health = new EnemyHealthSystem(40);

        Assert.Equal(40, health.CurrentHealth);
        Assert.Equal(100f, health.GetCurrentHealthPercent());
        Assert.False(health.IsDead);
        Assert.False(health.IsStunned);
    }
}
