/*
 * Checks how ApplyLicheUpgrade fills the player's single upgrade slot and how UpdateLicheUpgrade
 * counts it down and takes the effect off. Both work on the same Player, so the slot and the
 * changed stats are the state they share. A running upgrade blocks another; an expired one or the
 * initial empty one does not. Tests pass elapsed seconds to the clock by hand, so no real time is
 * involved.
 */
using Code.Application.LicheUpgradesPresenters;
using Code.Domain;
using Code.Domain.LicheUpgrades;

namespace Code.Application.Tests.LicheUpgradesPresenters;

public class ApplyLicheUpgradeTests
{
    /// <summary>
    /// In this setup 5.5 is the beast speed and 4 the human speed, the bases for the speed figures
    /// below; damage starts at 0.
    /// </summary>
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);

    [Fact]
    public void ADamageUpgradeOf5_RaisesTheDamage_AndTenSecondsOfTicksGiveItBack()
    {
        player.Damage = 1;
        var clock = new UpdateLicheUpgrade(player);

        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.Damage, 10, 5);
        var during = player.Damage;
        // 600 ticks of 1/60 add up to ten seconds only approximately in float, so the extra tick
        // after the loop makes sure the time has run out.
        for (var i = 0; i < 600; i++) clock.Execute(1f / 60f);
        clock.Execute(1f / 60f);

        Assert.Equal(6, during);
        Assert.Equal(1, player.Damage);
        var upgrade = Assert.IsType<LicheDamageUpgrade>(player.CurrentUpgrade);
        Assert.True(upgrade.isOver);
    }

    [Fact]
    public void RightAfterStart_BeforeTheFirstTick_AnUpgradeIsApplied()
    {
        // The initial empty upgrade is not over yet, but it must not block the first real one.
        Assert.False(player.CurrentUpgrade.isOver);

        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.MovementSpeed, 10, 2);

        var upgrade = Assert.IsType<LicheMovementUpgrade>(player.CurrentUpgrade);
        Assert.Equal((10f, 2f), (upgrade.upgradeTime, upgrade.speedModifier));
        Assert.Equal(6f, player.CurrentSpeed);
    }

    [Theory]
    [InlineData(LicheUpgradeType.MovementSpeed, LicheUpgradeType.Damage)]
    [InlineData(LicheUpgradeType.MovementSpeed, LicheUpgradeType.MovementSpeed)]
    [InlineData(LicheUpgradeType.Damage, LicheUpgradeType.Damage)]
    [InlineData(LicheUpgradeType.Damage, LicheUpgradeType.MovementSpeed)]
    public void ARunningUpgrade_IsNeverReplacedNorExtended(LicheUpgradeType first, LicheUpgradeType second)
    {
        var apply = new ApplyLicheUpgrade(player);
        apply.Execute(first, 10, 2);
        var running = player.CurrentUpgrade;
        // Nine of ten seconds pass, so one second left at the end shows that the second call
        // neither restarted nor extended the timer.
        new UpdateLicheUpgrade(player).Execute(9f);

        apply.Execute(second, 10, 3);

        Assert.Same(running, player.CurrentUpgrade);
        Assert.Equal(1f, running.upgradeTime);
        // The refused upgrade has strength 3, so a damage of 3 or 5 would reveal a replacement or
        // a stacking; the speed likewise stays at 4 + 2 = 6.
        Assert.Equal(first == LicheUpgradeType.Damage ? 2 : 0, player.Damage);
        Assert.Equal(first == LicheUpgradeType.MovementSpeed ? 6f : 4f, player.HumanSpeed);
        Assert.Same(running, apply.RunningUpgrade);
    }

    [Fact]
    public void AnUpgradeThatRanOut_MakesRoomForTheNext()
    {
        var apply = new ApplyLicheUpgrade(player);
        apply.Execute(LicheUpgradeType.Damage, 10, 2);
        new UpdateLicheUpgrade(player).Execute(10f);
        // Expiry makes RunningUpgrade null, although CurrentUpgrade may still hold the finished
        // object.
        Assert.Null(apply.RunningUpgrade);

        apply.Execute(LicheUpgradeType.Damage, 10, 3);

        Assert.Equal(3, player.Damage);
        Assert.NotNull(apply.RunningUpgrade);
    }

    [Fact]
    public void AMovementUpgradeOf2_RaisesTheThreeSpeeds_AndTakesThemOffWhenItEnds_WhateverTheFormMeanwhile()
    {
        player.CurrentEnergy = player.MaximumEnergy;
        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.MovementSpeed, 10, 2);
        // Taken in human form: current and human speed are 4 + 2 = 6, beast speed is 5.5 + 2 =
        // 7.5.
        var during = (player.CurrentSpeed, player.BeastSpeed, player.HumanSpeed);
        player.ChangeToBeastMode();

        new UpdateLicheUpgrade(player).Execute(10f);

        Assert.Equal((6f, 7.5f, 6f), during);
        // The form changed while the bonus ran, so the current speed must come down to the beast's
        // 5.5 and not to the human 4 it started from.
        Assert.Equal((5.5f, 5.5f, 4f), (player.CurrentSpeed, player.BeastSpeed, player.HumanSpeed));
    }

    [Fact]
    public void AnUnknownKind_IsRefused_NamingTheParameter_AndLeavesTheSlotAsItWas()
    {
        var empty = player.CurrentUpgrade;

        // The cast yields a value that the enum does not name, which C# allows without an error.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new ApplyLicheUpgrade(player).Execute((LicheUpgradeType)2, 10, 5));

        // The parameter name is compared literally, so renaming that parameter can break this
        // test. The message is matched by its start because .NET appends the parameter details.
        Assert.Equal("upgradeTypeType", error.ParamName);
        Assert.StartsWith("Tried to apply non-existent liche upgrade", error.Message);
        Assert.Same(empty, player.CurrentUpgrade);
        Assert.Equal(0, player.Damage);
    }
}
