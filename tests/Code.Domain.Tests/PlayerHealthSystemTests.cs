/*
 * Exercises a health pool of 50 through damage, death, immortality and healing. Heal adds points
 * at once, whereas HealOverTime is given elapsed seconds and starts to restore health, 10 points a
 * tick here, once five seconds have passed without damage. Both stop at the maximum.
 */
namespace Code.Domain.Tests;

public class PlayerHealthSystemTests
{
    /// <summary>
    /// Damage beyond the remaining health is cut off at zero: 60 against 50 leaves 0, not -10.
    /// </summary>
    [Theory]
    [InlineData(10, 40, false)]
    [InlineData(49, 1, false)]
    [InlineData(50, 0, true)]
    [InlineData(60, 0, true)]
    public void TakeDamage_KillsAtExactlyTheRemainingHealthOrMore(int damage, int left, bool dead)
    {
        var health = new PlayerHealthSystem(50);

        health.TakeDamage(damage);

        Assert.Equal(left, health.CurrentHealth);
        Assert.Equal(dead, health.IsDead);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TakeDamage_WhileImmortalOrDead_ChangesNothingAndKeepsTheQuietTime(bool immortal, bool dead)
    {
        var health = new PlayerHealthSystem(50);
        health.TakeDamage(20);
        // Collects four quiet seconds, one short of the five needed. Had the ignored hit reset
        // them, the single tick after it could not heal.
        for (var second = 0; second < 4; second++)
        {
            health.HealOverTime(1);
        }

        health.IsImmortal = immortal;
        health.IsDead = dead;
        health.TakeDamage(5);
        // The dead are not healed over time, so the flag is cleared before the healing check.
        health.IsDead = false;

        Assert.Equal(30, health.CurrentHealth);
        Assert.True(health.HealOverTime(1));
        Assert.Equal(40, health.CurrentHealth);
    }

    [Fact]
    public void Kill_KillsAlsoWhileImmortal()
    {
        var health = new PlayerHealthSystem(50) { IsImmortal = true };

        health.Kill();

        Assert.Equal(0, health.CurrentHealth);
        Assert.True(health.IsDead);
    }

    /// <summary>
    /// From 20, the fifth, sixth and seventh seconds give 30, 40 and 50. The eighth and ninth still
    /// return true at full health, so the result does not prove that health rose.
    /// </summary>
    [Theory]
    [InlineData(1, false, 20)]
    [InlineData(4, false, 20)]
    [InlineData(5, true, 30)]
    [InlineData(6, true, 40)]
    [InlineData(8, true, 50)]
    [InlineData(9, true, 50)]
    public void HealOverTime_HealsFromTheFifthQuietSecondUpToTheMaximum(int seconds, bool healedLast, int expected)
    {
        var health = new PlayerHealthSystem(50);
        health.TakeDamage(30);

        var healed = false;
        for (var second = 0; second < seconds; second++)
        {
            healed = health.HealOverTime(1);
        }

        Assert.Equal(healedLast, healed);
        Assert.Equal(expected, health.CurrentHealth);
    }

    [Fact]
    public void HealOverTime_AtFortyFive_StopsAtFiftyNotFiftyFive()
    {
        var health = new PlayerHealthSystem(50);
        health.TakeDamage(5);

        // Four seconds in one call count like four single ticks. The next second would reach 55
        // and is cut to 50.
        Assert.False(health.HealOverTime(4));
        Assert.True(health.HealOverTime(1));
        Assert.Equal(50, health.CurrentHealth);
        Assert.True(health.HasMaxHealth());
    }

    [Fact]
    public void HealOverTime_NeverHealsTheDead_ButHealStillAddsPoints()
    {
        var health = new PlayerHealthSystem(50);
        health.Kill();

        Assert.False(health.HealOverTime(10));
        Assert.Equal(0, health.CurrentHealth);

        health.Heal(70);

        Assert.Equal(50, health.CurrentHealth);
    }

    /// <summary>
    /// The scale is 0 to 100, unlike the 0 to 1 of GetEnergyPercentage: 1 of 50 gives 2.
    /// </summary>
    [Theory]
    [InlineData(25, 50f)]
    [InlineData(50, 100f)]
    [InlineData(0, 0f)]
    [InlineData(1, 2f)]
    public void GetCurrentHealthPercent_RunsFromZeroToHundred(int current, float percent)
    {
        var health = new PlayerHealthSystem(50) { CurrentHealth = current };

        Assert.Equal(percent, health.GetCurrentHealthPercent());
    }
}
