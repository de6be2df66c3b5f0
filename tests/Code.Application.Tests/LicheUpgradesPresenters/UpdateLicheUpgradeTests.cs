/*
 * Checks the countdown of the player's current upgrade: when it ends, that its effect comes off
 * once, and that a pause stops it. ApplyLicheUpgrade starts the upgrade, then the clock is driven
 * with chosen steps in seconds. The remaining time and the affected stat are read back from the
 * shared Player.
 */
using Code.Application.LicheUpgradesPresenters;
using Code.Domain;
using Code.Domain.LicheUpgrades;

namespace Code.Application.Tests.LicheUpgradesPresenters;

public class UpdateLicheUpgradeTests
{
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);

    [Fact]
    public void ATickOfHalfASecond_OnAnUpgradeWith04SecondsLeft_EndsItInThatTick()
    {
        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.Damage, 10, 3);
        var clock = new UpdateLicheUpgrade(player);
        // 10 - 9.6 leaves about 0.4 seconds, so the next step of 0.5 overshoots the end instead of
        // meeting it.
        clock.Execute(9.6f);
        Assert.False(player.CurrentUpgrade.isOver);

        clock.Execute(0.5f);

        Assert.True(player.CurrentUpgrade.isOver);
        Assert.Equal(0, player.Damage);
    }

    [Fact]
    public void AnUpgradeThatIsOver_IsNotTickedAgain_SoItsEffectIsTakenOffOnce()
    {
        player.Damage = 2;
        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.Damage, 10, 3);
        var clock = new UpdateLicheUpgrade(player);

        clock.Execute(10f);
        clock.Execute(1f);
        clock.Execute(1f);

        // Damage went 2 + 3 = 5 and back to 2; taking the effect off again would give -1.
        Assert.Equal(2, player.Damage);
        Assert.Equal(0f, player.CurrentUpgrade.upgradeTime);
    }

    [Fact]
    public void WhileTheGameIsPaused_TheUpgradesSecondsStandStill_AndRunOnAfter()
    {
        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.MovementSpeed, 10, 2);
        var clock = new UpdateLicheUpgrade(player);
        clock.Execute(4f);

        player.IsStopped = true;
        // These ticks amount to about 15 seconds, more than the 6 left, so the upgrade would end
        // here if the pause were ignored.
        for (var i = 0; i < 900; i++) clock.Execute(1f / 60f);
        var paused = player.CurrentUpgrade.upgradeTime;
        player.IsStopped = false;
        // 6 - 5.5 leaves half a second, so the bonus still holds; the later step of 0.5 lands
        // exactly on zero and must end it.
        clock.Execute(5.5f);

        Assert.Equal(6f, paused);
        Assert.False(player.CurrentUpgrade.isOver);
        Assert.Equal(6f, player.HumanSpeed);
        clock.Execute(0.5f);
        Assert.True(player.CurrentUpgrade.isOver);
        Assert.Equal(4f, player.HumanSpeed);
    }

    [Fact]
    public void TheStartingEmptyUpgrade_RunsOutOnTheFirstTick()
    {
        new UpdateLicheUpgrade(player).Execute(1f / 60f);

        // The finished empty upgrade stays in the slot, while RunningUpgrade reports null for it.
        Assert.IsType<LicheEmptyUpgrade>(player.CurrentUpgrade);
        Assert.True(player.CurrentUpgrade.isOver);
        Assert.Null(new ApplyLicheUpgrade(player).RunningUpgrade);
    }
}
