/*
 * Checks what a new player holds and which objects it shares with its callers. The tests build a
 * player, call DetectEnemies, ChangeWeapon or Revive, and compare references to tell a copy from a
 * shared instance. The player keeps its own list of enemies but the caller's position objects in
 * it. The starting pistol is the same instance as the owned one, whereas ChangeWeapon equips a
 * copy.
 */
using Code.Domain.LicheUpgrades;
using WorldPositionDomain;

namespace Code.Domain.Tests;

public class PlayerModelTests
{
    [Fact]
    public void NewPlayer_EquipsAndOwnsTheSameStartingPistol()
    {
        var player = new Player();

        Assert.Equal("WeaponId_1", player.Weapon.Id);
        Assert.Equal(3, player.Weapon.Damage);
        Assert.Equal(0.5f, player.Weapon.FireRateInSeconds);
        Assert.Equal(WeaponType.Pistol, player.Weapon.Type);
        Assert.Equal(0, player.Weapon.Level);
        // Assert.Single returns the only entry, so this proves both that one weapon is owned and
        // that it is the equipped instance.
        Assert.Same(player.Weapon, Assert.Single(player.UnlockedWeapons.Weapons).Value);
    }

    [Fact]
    public void NewPlayer_StartsHumanWithFullHealthAnEmptyUpgradeAndTwoSeparateZeroPositions()
    {
        var player = new Player();

        Assert.IsType<Human>(player.CurrentState);
        Assert.Equal(10, player.MaximumEnergy);
        Assert.Equal(50, player.HealthSystem.MaxHealth);
        Assert.Equal(50, player.HealthSystem.CurrentHealth);
        Assert.True(player.CanAutoRotate);
        // Without tuning values the speed starts at 0; the constructor with arguments starts it at
        // the human speed.
        Assert.Equal(0f, player.CurrentSpeed);
        Assert.Empty(player.DetectedEnemies);
        Assert.False(player.HasDetectedEnemies);
        // Positions are mutable objects, so a shared one would turn the player whenever it moved.
        Assert.NotSame(player.Position, player.ForwardPosition);
        Assert.True(player.Position == WorldPosition.Zero);
        var upgrade = Assert.IsType<LicheEmptyUpgrade>(player.CurrentUpgrade);
        Assert.Equal(0f, upgrade.upgradeTime);
        Assert.Same(player, upgrade.player);
        Assert.False(upgrade.isOver);
    }

    [Fact]
    public void TunedPlayer_TakesItsValuesAndStartsAtHumanSpeed()
    {
        // The order is maximum energy, beast speed, human speed, beast seconds. The last three are
        // all floats, so swapping them would still compile.
        var player = new Player(25, 5.5f, 4f, 7.5f);

        Assert.Equal(25, player.MaximumEnergy);
        Assert.Equal(5.5f, player.BeastSpeed);
        Assert.Equal(4f, player.HumanSpeed);
        Assert.Equal(7.5f, player.BeastTimeInSeconds);
        Assert.Equal(4f, player.CurrentSpeed);
        Assert.Equal(0f, player.CurrentBeastTime);
    }

    [Fact]
    public void DetectEnemies_KeepsTheSameReferencesInOrderButNotTheCallersList()
    {
        var player = new Player();
        var first = new WorldPosition(1f, 0f, 0f);
        var second = new WorldPosition(2f, 0f, 0f);
        var radarBuffer = new List<WorldPosition> { first, second };

        player.DetectEnemies(radarBuffer);
        var detected = player.DetectedEnemies;
        // A caller may reuse its buffer after the call. If the player kept that list, its enemies
        // would vanish here.
        radarBuffer.Clear();

        Assert.NotSame(radarBuffer, detected);
        Assert.Equal(2, detected.Count);
        Assert.Same(first, detected[0]);
        Assert.Same(second, detected[1]);
    }

    [Fact]
    public void DetectEnemies_HandedAListThePlayerHeldEarlier_KeepsItsContents()
    {
        var player = new Player();
        var enemy = new WorldPosition(1f, 0f, 0f);
        player.DetectEnemies(new List<WorldPosition> { enemy });
        var heldEarlier = player.DetectedEnemies;
        // Stores two entries in between. If the player refilled one list in place, the list held
        // earlier would change here, and handing it back would clear it before it was copied.
        player.DetectEnemies(new List<WorldPosition> { enemy, enemy });

        player.DetectEnemies(heldEarlier);

        Assert.Same(enemy, Assert.Single(player.DetectedEnemies));
    }

    [Fact]
    public void ChangeWeapon_EquipsAFreshCopyOfTheOwnedWeaponAndLeavesTheOwnedOneAlone()
    {
        var player = new Player();
        var owned = new Weapon("WeaponId_3", 8, 0.8f, WeaponType.Rifle, 2);
        // Gives the owned weapon a shortened interval and a running cooldown. The equipped copy
        // must take neither: it starts at the full 0.8 with no cooldown.
        owned.DecreaseFireRateInSeconds(0.3f);
        owned.FireRateCooldown = 0.4f;
        player.UnlockedWeapons.UnlockWeapon(owned);

        player.ChangeWeapon("WeaponId_3");

        var equipped = player.Weapon;
        Assert.NotSame(owned, equipped);
        Assert.Equal(("WeaponId_3", 2, WeaponType.Rifle, 8), (equipped.Id, equipped.Level, equipped.Type, equipped.Damage));
        Assert.Equal(0.8f, equipped.FireRateInSeconds);
        Assert.Equal(0.8f, equipped.CurrentFireRate);
        Assert.Equal(0f, equipped.FireRateCooldown);
        Assert.Equal(0.4f, owned.FireRateCooldown);
    }

    /// <summary>
    /// An id that is not owned is ignored without an exception. The second one differs from the
    /// pistol's only in case, so the lookup is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("WeaponId_9")]
    [InlineData("weaponid_1")]
    public void ChangeWeapon_WithAnIdNotOwned_KeepsTheCurrentWeapon(string id)
    {
        var player = new Player();
        var before = player.Weapon;

        player.ChangeWeapon(id);

        Assert.Same(before, player.Weapon);
    }

    [Fact]
    public void Revive_GivesAFreshHealthSystemWithTheOldMaximum()
    {
        var player = new Player();
        // Set before the kill, which works despite immortality, to show that the flag does not
        // carry over to the revived player.
        player.HealthSystem.IsImmortal = true;
        player.HealthSystem.Kill();
        var old = player.HealthSystem;

        player.Revive();

        // A reference to the health system taken before the revival still points at the dead one,
        // so it must be read from the player again.
        Assert.NotSame(old, player.HealthSystem);
        Assert.Equal(50, player.HealthSystem.CurrentHealth);
        Assert.False(player.HealthSystem.IsDead);
        Assert.False(player.HealthSystem.IsImmortal);
    }
}
