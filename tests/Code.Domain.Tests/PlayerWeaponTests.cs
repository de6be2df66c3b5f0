/*
 * Pins the parts a shot relies on: the weapon's cooldown and interval, the store of unlocked
 * weapons, and the projectile. Weapon.Shoot returns a projectile and starts the cooldown, then
 * gives empty projectiles until UpdateFireRateCooldown has brought it back to zero. The store
 * keeps one weapon per case-sensitive id, and its methods differ in what they do with an id
 * already owned.
 */
using WorldPositionDomain;

namespace Code.Domain.Tests;

public class PlayerWeaponTests
{
    [Fact]
    public void Shoot_FiresOnceThenRefusesUntilTheCooldownHasRunDown()
    {
        var weapon = new Weapon(3, 0.5f);
        var direction = new WorldPosition(0f, 0f, 1f);

        var first = weapon.Shoot(direction);
        var sameFrame = weapon.Shoot(direction);
        // Two steps of 0.25 add up to exactly 0.5 in binary floating point, so the cooldown ends
        // on zero without a rounding remainder.
        weapon.UpdateFireRateCooldown(0.25f);
        var halfway = weapon.Shoot(direction);
        weapon.UpdateFireRateCooldown(0.25f);
        var ready = weapon.Shoot(direction);

        Assert.False(first.IsEmpty);
        Assert.Equal(3, first.Damage);
        Assert.True(sameFrame.IsEmpty);
        Assert.Equal(0, sameFrame.Damage);
        Assert.True(halfway.IsEmpty);
        Assert.False(ready.IsEmpty);
        Assert.Equal(0.5f, weapon.FireRateCooldown);
    }

    [Fact]
    public void Shoot_SharesTheDirectionInstanceWithTheCaller()
    {
        var weapon = new Weapon(3, 0.5f);
        var direction = new WorldPosition(1f, 0.5f, 0f);

        var projectile = weapon.Shoot(direction);
        // The projectile holds the caller's object, so changing the direction after the shot also
        // changes the projectile's. Use a new instance for each shot.
        direction.Y = 0f;

        Assert.Same(direction, projectile.Direction);
        Assert.Equal(0f, projectile.Direction.Y);
    }

    /// <summary>
    /// An overshoot such as 0.5 - 3 is cut to 0. NaN in either input also becomes 0, since a NaN
    /// cooldown would otherwise never run down.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 3f, 0f)]
    [InlineData(0f, 0.1f, 0f)]
    [InlineData(float.NaN, 0.1f, 0f)]
    [InlineData(0.5f, float.NaN, 0f)]
    public void UpdateFireRateCooldown_NeverGoesBelowZero(float cooldown, float elapsed, float expected)
    {
        var weapon = new Weapon(3, 0.5f) { FireRateCooldown = cooldown };

        weapon.UpdateFireRateCooldown(elapsed);

        Assert.Equal(expected, weapon.FireRateCooldown);
        Assert.Equal(expected <= 0f, weapon.CanShoot());
    }

    [Fact]
    public void Constructors_DefaultToAnUnnamedLevelZeroPistolReadyToFire()
    {
        var weapon = new Weapon(4, 0.7f);

        Assert.Equal(string.Empty, weapon.Id);
        Assert.Equal((0, WeaponType.Pistol, 4), (weapon.Level, weapon.Type, weapon.Damage));
        Assert.Equal(0.7f, weapon.CurrentFireRate);
        Assert.Equal(0f, weapon.FireRateCooldown);
        Assert.Equal("WeaponId_2", new Weapon("WeaponId_2", 4, 0.7f).Id);
    }

    [Fact]
    public void FireRateHelpers_ChangeTheIntervalInForceAndTheLevel()
    {
        var weapon = new Weapon("WeaponId_2", 4, 0.75f, WeaponType.Rifle, 1);

        weapon.DecreaseFireRateInSeconds(0.25f);
        weapon.LevelUp();
        // Read before the reset, which puts the interval back to 0.75 but leaves the raised level
        // alone.
        var reduced = weapon.CurrentFireRate;
        weapon.ResetToInitialFireRate();

        Assert.Equal(0.5f, reduced);
        Assert.Equal(0.75f, weapon.CurrentFireRate);
        Assert.Equal(2, weapon.Level);
    }

    [Fact]
    public void UnlockWeapon_WithAnOwnedId_ReplacesTheStoredInstance()
    {
        var weapons = new PlayerUnlockedWeapons();
        var replacement = new Weapon("WeaponId_2", 9, 0.4f);
        weapons.UnlockWeapon(new Weapon("WeaponId_2", 4, 0.7f));

        weapons.UnlockWeapon(replacement);
        // This overload leaves an id that is already owned untouched, while the one taking a
        // Weapon replaces the stored instance.
        weapons.UnlockWeapon("WeaponId_2", 1, 1f);

        Assert.Same(replacement, weapons.Weapons["WeaponId_2"]);
        Assert.False(weapons.HasWeapon("weaponid_2"));
    }

    [Fact]
    public void UpdateWeapon_KeepsTheTypeAndLevelOfTheWeaponItReplaces()
    {
        var weapons = new PlayerUnlockedWeapons();
        weapons.UnlockWeapon(new Weapon("WeaponId_4", 6, 0.9f, WeaponType.Rifle, 2));

        // Only damage and fire rate come from the call; Rifle and level 2 are carried over from
        // the stored weapon.
        weapons.UpdateWeapon("WeaponId_4", 8, 0.8f);
        // An id not yet owned is added instead of ignored, with the defaults Pistol and level 0.
        weapons.UpdateWeapon("WeaponId_5", 2, 0.3f);

        var updated = weapons.Weapons["WeaponId_4"];
        Assert.Equal((WeaponType.Rifle, 2, 8), (updated.Type, updated.Level, updated.Damage));
        Assert.Equal(0.8f, updated.CurrentFireRate);
        var added = weapons.Weapons["WeaponId_5"];
        Assert.Equal((WeaponType.Pistol, 0, 2), (added.Type, added.Level, added.Damage));
    }

    /// <summary>
    /// Reaching exactly zero already destroys the projectile, and one that starts at zero goes on
    /// its first update with its lifetime held at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0.6f, false)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(0f, 0.1f, 0f, true)]
    public void UpdateLifetime_DestroysAtZeroAndClampsTheLifetime(float lifetime, float elapsed, float left, bool destroyed)
    {
        var projectile = new Projectile { Lifetime = lifetime };

        projectile.UpdateLifetime(elapsed);

        Assert.Equal(left, projectile.Lifetime, 6);
        Assert.Equal(destroyed, projectile.IsDestroyed);
    }

    [Fact]
    public void CreateEmpty_IsEmptyWithAZeroDirection()
    {
        var empty = Projectile.CreateEmpty();

        Assert.True(empty.IsEmpty);
        Assert.Equal(0, empty.Damage);
        Assert.True(empty.Direction == WorldPosition.Zero);
        // A plainly constructed projectile counts as a real one; the empty mark comes from
        // CreateEmpty.
        Assert.False(new Projectile().IsEmpty);
    }
}
