/*
 * Follows timed upgrades from ApplyUpgrade through UpdateUpgradeTime to removal. Applying one
 * raises the player's damage or speeds, and removing it takes the same amount off again, either by
 * a direct call or on the tick that uses up the time. The damage upgrade still fills the player's
 * slot after removal, while removing the movement upgrade leaves an empty one there.
 */
using Code.Domain.LicheUpgrades;

namespace Code.Domain.Tests;

public class PlayerLicheUpgradeTests
{
    [Fact]
    public void DamageUpgrade_AppliedTakesTheSlotAndAddsDamage_RemovedGivesItBack()
    {
        var player = new Player(25, 5.5f, 4f, 7.5f) { Damage = 1 };
        var upgrade = new LicheDamageUpgrade(player, 10f, 4);

        upgrade.ApplyUpgrade();
        var during = player.Damage;
        upgrade.RemoveUpgrade();

        Assert.Same(upgrade, player.CurrentUpgrade);
        Assert.Equal(5, during);
        Assert.Equal(1, player.Damage);
    }

    [Fact]
    public void DamageUpgrade_RaisesTheDamageOfAShot()
    {
        var player = new Player(25, 5.5f, 4f, 7.5f);
        player.DetectEnemies(new List<WorldPositionDomain.WorldPosition> { new(0f, 0f, 1f) });
        new LicheDamageUpgrade(player, 10f, 4).ApplyUpgrade();

        // The starting pistol's 3 plus the upgrade's 4.
        Assert.Equal(7, player.Shoot().Damage);
    }

    [Fact]
    public void MovementUpgrade_RaisesAllThreeSpeeds_AndItsRemovalLowersThemAlsoAfterAChangeOfForm()
    {
        var player = new Player(25, 5.5f, 4f, 7.5f) { CurrentEnergy = 25 };
        var upgrade = new LicheMovementUpgrade(player, 10f, 1.5f);

        upgrade.ApplyUpgrade();
        var during = (player.CurrentSpeed, player.BeastSpeed, player.HumanSpeed);
        // The switch loads the raised beast speed of 7 as the current speed. Removal then takes
        // 1.5 off all three speeds, so the current speed still matches the form.
        player.ChangeToBeastMode();
        upgrade.RemoveUpgrade();

        Assert.Equal((5.5f, 7f, 5.5f), during);
        Assert.Equal(5.5f, player.CurrentSpeed);
        Assert.Equal(5.5f, player.BeastSpeed);
        Assert.Equal(4f, player.HumanSpeed);
        Assert.IsType<LicheEmptyUpgrade>(player.CurrentUpgrade);
    }

    /// <summary>
    /// Ticks of 4 take the time from 10 to 6, 2 and -2. The time is not clamped, and the bonus goes
    /// on the tick that passes zero.
    /// </summary>
    [Theory]
    [InlineData(1, 6f, false)]
    [InlineData(2, 2f, false)]
    [InlineData(3, -2f, true)]
    public void UpdateUpgradeTime_RemovesTheUpgradeOnTheTickThatRunsItOut(int ticks, float left, bool over)
    {
        var player = new Player();
        var upgrade = new LicheDamageUpgrade(player, 10f, 4);
        upgrade.ApplyUpgrade();

        for (var i = 0; i < ticks; i++)
        {
            upgrade.UpdateUpgradeTime(4f);
        }

        Assert.Equal(left, upgrade.upgradeTime);
        Assert.Equal(over, upgrade.isOver);
        Assert.Equal(over ? 0 : 4, player.Damage);
    }

    [Fact]
    public void EmptyUpgrade_RunsOutOnTheFirstTickWithoutEffect()
    {
        var player = new Player(25, 5.5f, 4f, 7.5f);
        var empty = player.CurrentUpgrade;

        empty.ApplyUpgrade();
        empty.UpdateUpgradeTime(0.016f);

        Assert.True(empty.isOver);
        Assert.Equal(0, player.Damage);
        Assert.Equal(4f, player.CurrentSpeed);
    }
}
