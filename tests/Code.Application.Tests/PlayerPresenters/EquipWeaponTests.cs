/*
 * Runs ChangePlayerWeapon and GetUnlockedPlayerWeapons against one player who owns several
 * weapons. Equipping looks the id up among the owned weapons, puts a copy in the player's hand,
 * then informs the displayer, model and animator and records the id in the context. An id that is
 * not owned stops it before any of that. Listing shows the owned weapons and then marks the one in
 * hand, through the same displayer fake.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.PlayerPresenters;

/// <summary>Equipping an owned weapon, and listing the owned ones for the weapons menu.</summary>
public class EquipWeaponTests
{
    private readonly CallLog log = new();
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);
    private readonly GameContext context = new();
    private readonly ChangePlayerWeapon change;
    private readonly GetUnlockedPlayerWeapons list;

    public EquipWeaponTests()
    {
        var displayer = new FakePlayerWeaponsDisplayer(log);
        change = new ChangePlayerWeapon(
            player, displayer, new FakePlayerWeaponModelChanger(log), new FakePlayerAnimator(log), context);
        list = new GetUnlockedPlayerWeapons(player, displayer);
        // WeaponId_5 is unlocked before WeaponId_2 on purpose for the list tests: unlock order
        // then differs from id order. WeaponId_1 is already owned by a new player.
        player.UnlockedWeapons.UnlockWeapon(new Weapon("WeaponId_5", 20, 1f, WeaponType.Rifle, 3));
        player.UnlockedWeapons.UnlockWeapon(new Weapon("WeaponId_2", 7, 0.7f, WeaponType.Pistol, 1));
    }

    [Fact]
    public void Execute_OfAnOwnedWeapon_EquipsACopyThenMarksItSwapsTheModelHoldsItAndRecordsIt()
    {
        // Set on the weapon about to be replaced, so the cooldown of 0 checked below shows that it
        // does not carry over.
        player.Weapon.FireRateCooldown = 0.3f;

        change.Execute("WeaponId_5");

        Assert.Equal(["DisplayEquippedWeapon(WeaponId_5)", "ChangeWeaponModel(WeaponId_5)", "ChangeWeaponAnimator(Rifle)"], log.Calls);
        var owned = player.UnlockedWeapons.Weapons["WeaponId_5"];
        // The hand holds a separate object, so changes to the equipped weapon, such as its
        // cooldown, do not reach the owned entry.
        Assert.NotSame(owned, player.Weapon);
        Assert.Equal(("WeaponId_5", 20, 1f, WeaponType.Rifle, 3, 0f), (player.Weapon.Id, player.Weapon.Damage, player.Weapon.FireRateInSeconds, player.Weapon.Type, player.Weapon.Level, player.Weapon.FireRateCooldown));
        Assert.Equal("WeaponId_5", context.EquippedWeaponId);
    }

    /// <summary>
    /// "weaponid_5" differs from an owned id in case alone, so ids are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("WeaponId_9")]
    [InlineData("weaponid_5")]
    [InlineData("")]
    public void Execute_OfAWeaponNotOwned_ChangesNothingAndCallsNoPort(string id)
    {
        var before = player.Weapon;
        var equippedBefore = context.EquippedWeaponId;

        change.Execute(id);

        Assert.Empty(log.Calls);
        Assert.Same(before, player.Weapon);
        Assert.Equal(equippedBefore, context.EquippedWeaponId);
    }

    [Fact]
    public void Execute_WithoutASharedContext_KeepsAContextOfItsOwn()
    {
        // The context argument is omitted here, so equipping works but the id does not reach the
        // test's shared context.
        var own = new ChangePlayerWeapon(player, new FakePlayerWeaponsDisplayer(log), new FakePlayerWeaponModelChanger(log), new FakePlayerAnimator(log));

        own.Execute("WeaponId_2");

        Assert.Equal("WeaponId_2", player.Weapon.Id);
        Assert.NotEqual("WeaponId_2", context.EquippedWeaponId);
    }

    [Fact]
    public void List_ShowsTheOwnedWeaponsInUnlockOrderThenMarksTheOneInHand()
    {
        change.Execute("WeaponId_5");
        // Drops the three entries made by equipping, leaving just what the listing logs.
        log.Clear();

        list.Execute();

        Assert.Equal(["Display(WeaponId_1, WeaponId_5, WeaponId_2)", "DisplayEquippedWeapon(WeaponId_5)"], log.Calls);
    }

    [Fact]
    public void List_AfterALevelUpOfAnOwnedWeapon_KeepsItsPlace()
    {
        // The level-up changes the figures of an existing entry; removing and adding it again
        // could move WeaponId_5 behind WeaponId_2.
        player.UnlockedWeapons.UpdateWeapon("WeaponId_5", 25, 0.9f);

        list.Execute();

        Assert.Equal("Display(WeaponId_1, WeaponId_5, WeaponId_2)", log.Calls[0]);
    }
}
