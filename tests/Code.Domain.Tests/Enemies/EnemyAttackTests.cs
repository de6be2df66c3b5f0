/*
 * Checks when an enemy may attack or move, and how its attack cooldown runs down. ReadyToAttack
 * puts an enemy in a state where nothing holds it back, and Blocked then changes a single
 * condition, so a changed answer can be traced to that condition. The same table is run for
 * DefaultEnemy and BossEnemy, which differ in how they treat a stun. The flags are set directly
 * here; no distances are calculated.
 */
using Code.Domain.Enemies;

namespace Code.Domain.Tests.Enemies;

public class EnemyAttackTests
{
    [Fact]
    public void UpdateAttackCooldown_OfTwoSecondsInHalfSecondFrames_EndsOnTheFourthUpdate()
    {
        var enemy = ReadyToAttack(new DefaultEnemy());
        enemy.Attack();
        Assert.True(enemy.IsAttackOnCooldown);
        // Attack copies the configured cooldown of 2 into the running timer.
        Assert.Equal(2f, enemy.CurrentAttackCooldown);

        // Three updates of 0.5 leave 2 - 1.5 = 0.5 seconds, so the flag must still be set; the
        // fourth brings the timer to exactly zero and clears it.
        for (var frame = 1; frame <= 3; frame++)
        {
            enemy.UpdateAttackCooldown(0.5f);
            Assert.True(enemy.IsAttackOnCooldown, $"still cooling down after update {frame}");
        }

        enemy.UpdateAttackCooldown(0.5f);

        Assert.False(enemy.IsAttackOnCooldown);
        Assert.Equal(0f, enemy.CurrentAttackCooldown);
    }

    [Fact]
    public void UpdateAttackCooldown_WithNoCooldownRunning_StaysAtZero()
    {
        var enemy = new DefaultEnemy();

        // Without a running cooldown the updates must not push the timer below zero.
        enemy.UpdateAttackCooldown(0.25f);
        enemy.UpdateAttackCooldown(0.25f);

        Assert.Equal(0f, enemy.CurrentAttackCooldown);
        Assert.False(enemy.IsAttackOnCooldown);
    }

    [Fact]
    public void Attack_WhenItCannotAttack_ChangesNothing()
    {
        var enemy = ReadyToAttack(new DefaultEnemy());
        // Range is the one condition taken away, so the refused attack must leave both the
        // attacking flag and the cooldown untouched.
        enemy.IsPlayerInAttackRange = false;

        enemy.Attack();

        Assert.False(enemy.IsAttacking);
        Assert.False(enemy.IsAttackOnCooldown);
        Assert.Equal(0f, enemy.CurrentAttackCooldown);
    }

    [Fact]
    public void Attack_StartsAttackingUntilAHitBreaksItOff()
    {
        var enemy = ReadyToAttack(new BossEnemy());
        enemy.Attack();
        Assert.True(enemy.IsAttacking);
        Assert.False(enemy.CanAttack());

        // Zero damage isolates the effect of being hit: health stays at 100, yet the attack is
        // broken off and the stun begins, even for a boss.
        enemy.TakeDamage(0);

        Assert.False(enemy.IsAttacking);
        Assert.True(enemy.HealthSystem.IsStunned);
        Assert.Equal(100, enemy.HealthSystem.CurrentHealth);
    }

    /// <summary>
    /// Attacking and moving depend on different conditions. A cooldown or a player out of attack
    /// range stops the attack but not the movement, while an undetected player stops the movement
    /// but not the attack, because the attack range flag is still set.
    /// </summary>
    [Theory]
    [InlineData("none", true, true)]
    [InlineData("cooldown", false, true)]
    [InlineData("dead", false, false)]
    [InlineData("out of attack range", false, true)]
    [InlineData("attacking", false, false)]
    [InlineData("stunned", false, false)]
    [InlineData("stopped", false, false)]
    [InlineData("not detected", true, false)]
    public void DefaultEnemy_EveryTermHoldsItBack(string blocker, bool canAttack, bool canMove)
    {
        var enemy = Blocked(new DefaultEnemy(), blocker);

        Assert.Equal(canAttack, enemy.CanAttack());
        Assert.Equal(canMove, enemy.CanMove());
    }

    /// <summary>
    /// The stunned row is the one that differs from the table for DefaultEnemy: a boss keeps both
    /// abilities.
    /// </summary>
    [Theory]
    [InlineData("none", true, true)]
    [InlineData("cooldown", false, true)]
    [InlineData("dead", false, false)]
    [InlineData("attacking", false, false)]
    [InlineData("stunned", true, true)]
    [InlineData("stopped", false, false)]
    [InlineData("not detected", true, false)]
    public void BossEnemy_IgnoresOnlyTheStun(string blocker, bool canAttack, bool canMove)
    {
        var enemy = Blocked(new BossEnemy(), blocker);

        Assert.Equal(canAttack, enemy.CanAttack());
        Assert.Equal(canMove, enemy.CanMove());
    }

    [Fact]
    public void BossEnemy_HitAndStunned_StillMovesAndAttacks()
    {
        var boss = ReadyToAttack(new BossEnemy());

        boss.TakeDamage(10);

        Assert.True(boss.HealthSystem.IsStunned);
        Assert.True(boss.CanMove());
        Assert.True(boss.CanAttack());
    }

    [Fact]
    public void StoppedEnemy_InRangeWithoutCooldown_AttacksAgainOnceResumed()
    {
        var enemy = ReadyToAttack(new DefaultEnemy());
        enemy.IsStopped = true;
        // The refused attack starts no cooldown, which is why the enemy can attack as soon as it
        // is resumed.
        enemy.Attack();
        Assert.False(enemy.IsAttacking);

        enemy.IsStopped = false;

        Assert.True(enemy.CanAttack());
    }

    /// <summary>
    /// Changes the enemy it is given and returns the same object, so calls can be nested.
    /// </summary>
    private static Enemy ReadyToAttack(Enemy enemy)
    {
        enemy.AttackCooldown = 2;
        enemy.IsPlayerDetected = true;
        enemy.IsPlayerInAttackRange = true;
        return enemy;
    }

    /// <summary>
    /// The name "none" matches no case and leaves the enemy ready. Any other unmatched name would
    /// do the same, so a new blocker in the tables needs its own case here.
    /// </summary>
    private static Enemy Blocked(Enemy enemy, string blocker)
    {
        ReadyToAttack(enemy);
        switch (blocker)
        {
            case "cooldown": enemy.IsAttackOnCooldown = true; break;
            case "dead": enemy.HealthSystem.IsDead = true; break;
            case "out of attack range": enemy.IsPlayerInAttackRange = false; break;
            case "attacking": enemy.IsAttacking = true; break;
            case "stunned": enemy.HealthSystem.IsStunned = true; break;
            case "stopped": enemy.IsStopped = true; break;
            case "not detected": enemy.IsPlayerDetected = false; break;
        }

        return enemy;
    }
}
