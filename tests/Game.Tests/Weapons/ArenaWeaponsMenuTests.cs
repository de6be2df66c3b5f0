/*
 * Loads a fresh arena for nearly every test, hands the player weapons through OwnedWeapons and
 * then equips by number key, row button or gamepad shoulder. The result is read in several places
 * that must agree: the domain player's weapon id, the list's rows, the toggle's own item, the
 * model in the hand and the run report. Input takes effect only as frames are stepped, so each
 * action is followed by steps before anything is asserted. The last test needs no arena and builds
 * a single row straight from its template.
 */
using Code.Infrastructure.Player;
using Code.Infrastructure.UI;
using Code.Infrastructure.Weapons;
using Engine.Core;
using Engine.Input;
using Game.Art.Icons;
using Code.Infrastructure.WeaponsStore;
using Game.Reporting;
using Game.Runtime;
using Game.Templates;
using Game.Tests.Arena;

namespace Game.Tests.Weapons;

/// <summary>The weapons menu and the model in the hand in the arena, worked by its keys and its buttons.</summary>
public sealed class ArenaWeaponsMenuTests
{
    [Fact]
    public void AtTheStart_TheToggleShowsTheStartingPistol_AndTheListIsClosed()
    {
        var world = ArenaWorld.Load();
        world.Step(2);

        var menu = world.parts.weaponsMenu;
        Assert.False(menu.weaponsContainer.activeSelf);
        Assert.Same(GameIcons.Pistol, menu.currentWeaponMenuItem.icon.sprite);
        Assert.Equal(("Moor Pistol", "6/s"), (menu.currentWeaponMenuItem.nameText.text, menu.currentWeaponMenuItem.damagePerSecondText.text));
        Assert.Empty(world.problems);
    }

    [Fact]
    public void Tab_OpensTheListOfOwnedWeaponsInUnlockOrder_NumberKeysEquip_AndTabClosesIt()
    {
        var world = ArenaWorld.Load();
        // WeaponId_7 is given before WeaponId_3 on purpose: the rows must come out as 1, 7, 3,
        // which a list sorted by id would not do.
        OwnedWeapons.Give(world.player, "WeaponId_7", level: 2);
        OwnedWeapons.Give(world.player, "WeaponId_3");
        var menu = world.parts.weaponsMenu;

        world.Press(Key.Tab);
        world.StepSeconds(PlayerWeaponsMenuEffects.EffectSeconds);

        Assert.True(menu.weaponsContainer.activeSelf);
        // Compared to three decimals, because the scale is the end value of an opening effect and
        // need not be exactly 1.
        Assert.Equal(1f, menu.weaponsContainer.transform.localScale.X, 3);
        var rows = Rows(menu);
        Assert.Equal(["WeaponId_1", "WeaponId_7", "WeaponId_3"], rows.Select(r => r.WeaponId));
        Assert.Equal(["1", "2", "3"], rows.Select(r => r.keyText.text));
        Assert.Equal(["6/s", "35/s", "7/s"], rows.Select(r => r.damagePerSecondText.text));
        Assert.Equal([true, false, false], rows.Select(r => r.equippedIcon.gameObject.activeSelf));

        // The digit is the row's place in the list and not part of the weapon's id: 2 picks the
        // second row, which holds WeaponId_7.
        world.Press(Key.Digit2);

        Assert.Equal("WeaponId_7", world.player.Weapon.Id);
        // The rows are collected afresh after the change instead of reusing the earlier list, so
        // the check holds whether the menu updates its rows or replaces them.
        Assert.Equal([false, true, false], Rows(menu).Select(r => r.equippedIcon.gameObject.activeSelf));
        Assert.Equal(("Crypt Repeater", "35/s"), (menu.currentWeaponMenuItem.nameText.text, menu.currentWeaponMenuItem.damagePerSecondText.text));
        Assert.Same(GameIcons.Repeater, menu.currentWeaponMenuItem.icon.sprite);

        world.Press(Key.Tab);
        // The container stays under the closing effect for EffectSeconds; the extra 0.05 s puts
        // the check clearly after its end.
        world.StepSeconds(PlayerWeaponsMenuEffects.EffectSeconds + 0.05f);

        Assert.False(menu.weaponsContainer.activeSelf);
        Assert.False(TurnedRound(menu));
        Assert.Empty(world.problems);
    }

    [Fact]
    public void PressingARow_EquipsItsWeapon_PutsItsModelInTheHand_AndTheShooterFiresItsPellets()
    {
        var world = ArenaWorld.Load();
        OwnedWeapons.Give(world.player, "WeaponId_3");
        var menu = world.parts.weaponsMenu;
        menu.toggleMenuButton.Press();
        world.Step(2);

        // Index 1 is the sawn-off, since the starting pistol was unlocked first and holds index 0.
        Rows(menu)[1].changeWeaponButton.Press();
        world.Step(1);

        Assert.Equal("WeaponId_3", world.player.Weapon.Id);
        Assert.True(TurnedRound(menu));
        var changer = world.character.GetComponent<PlayerWeaponChanger>()!;
        Assert.Equal("Sawn-off Shotgun", changer.currentWeapon!.name);
        // Exactly one child means the pistol's model has left the hand and the new one has not
        // been added twice.
        Assert.Equal(1, changer.weaponModelParent.childCount);
        // Counted before the skeleton appears, so that only projectiles added from here on make up
        // the six.
        var before = EngineObject.FindObjectsOfType<ShotgunProjectile>().Length;
        // From the far end of the gate yard, so the gate is not between the gun and the skeleton.
        world.Teleport(world.parts.world.playerStart);
        world.Summon("skeleton", world.parts.world.playerStart + new System.Numerics.Vector3(0f, 0f, 4f));
        // The six must exist in the same frame, because live projectiles are counted and not shots
        // fired; pellets leaving one at a time and vanishing would not pass. A result above zero
        // is taken as the condition having been met within the limit of 240.
        Assert.True(world.StepUntil(() => EngineObject.FindObjectsOfType<ShotgunProjectile>().Length >= before + 6, 240) > 0, "no fan of six pellets left the sawn-off");
        Assert.Empty(world.problems);
    }

    [Fact]
    public void AGamepad_OpensTheListWithNorth_AndItsShouldersEquipTheNextAndTheWeaponBefore()
    {
        var world = ArenaWorld.Load();
        OwnedWeapons.Give(world.player, "WeaponId_2");
        OwnedWeapons.Give(world.player, "WeaponId_4");

        Tap(world, GamepadButton.North);
        Assert.True(world.parts.weaponsMenu.weaponsContainer.activeSelf);
        Tap(world, GamepadButton.RightShoulder);
        // Two presses go from WeaponId_1 over WeaponId_2 to WeaponId_4. The third, below, must
        // leave WeaponId_4 in hand, so the shoulders stop at the end of the list and do not wrap
        // round to the pistol.
        Tap(world, GamepadButton.RightShoulder);
        Assert.Equal("WeaponId_4", world.player.Weapon.Id);
        Tap(world, GamepadButton.RightShoulder);
        Assert.Equal("WeaponId_4", world.player.Weapon.Id);
        Tap(world, GamepadButton.LeftShoulder);
        Assert.Equal("WeaponId_2", world.player.Weapon.Id);
        Assert.Empty(world.problems);
    }

    [Fact]
    public void WhilePaused_TheKeysNeitherOpenTheListNorEquip()
    {
        var world = ArenaWorld.Load();
        OwnedWeapons.Give(world.player, "WeaponId_2");
        world.Press(Key.Escape);
        // Checked first, because the assertions at the end expect nothing to happen and would say
        // little about pausing if the game were still running.
        Assert.True(world.parts.settingsMenu.IsPaused);

        world.Press(Key.Tab);
        world.Press(Key.Digit2);

        Assert.False(world.parts.weaponsMenu.weaponsContainer.activeSelf);
        Assert.Equal("WeaponId_1", world.player.Weapon.Id);
    }

    [Fact]
    public void TheReport_GivesTheLevelOfTheWeaponInHand_AndEveryOwnedWeaponWithItsLevel()
    {
        var world = ArenaWorld.Load();
        OwnedWeapons.Give(world.player, "WeaponId_7", level: 2);
        OwnedWeapons.Give(world.player, "WeaponId_3");
        // Equips WeaponId_7, the one weapon above level 1, so a report that gave a fixed level or
        // the starting weapon's would be caught.
        world.Press(Key.Digit2);
        var report = new RunReport();

        new PlayerReport().Contribute(report);
        new WeaponsReport().Contribute(report);

        var json = report.ToJson();
        Assert.Equal(("WeaponId_7", 2), ((string?)json["player"]!["weapon"], (int)json["player"]!["weaponLevel"]!));
        // Compared as text, so the order of the entries counts too: unlock order, with 7 before 3.
        Assert.Equal("""{"WeaponId_1":1,"WeaponId_7":2,"WeaponId_3":1}""", json["weaponsOwned"]!.ToJsonString());
    }

    [Fact]
    public void ARow_WritesTheDamagePerSecondOutInFull()
    {
        GameTemplates.EnsureRegistered();
        // One level with 1500 damage and 1 second between shots gives 1500 / 1 = 1500 per second,
        // a figure long enough to show any shortening or digit grouping.
        var item = new WeaponItem(new WeaponId("Big"), 1, "Big Gun", true, WeaponType.Rifle, TemplateNames.WeaponRifle, "Rifle",
            [new WeaponLevelConfiguration(1, 1f, 1500, 100)]);
        // The row is only created here and its button never pressed, so the factory gets null for
        // its one dependency.
        var factory = new PlayerWeaponMenuItemFactory(null!);

        var row = factory.Create(Engine.Core.Templates.Get(TemplateNames.WeaponMenuRow), new GameObject("Rows").transform, item);

        Assert.Equal(("1500/s", "Big Gun", "Big"), (row.damagePerSecondText.text, row.nameText.text, row.WeaponId));
        Assert.Same(GameIcons.Rifle, row.icon.sprite);
        Assert.Same(GameIcons.Rifle, row.iconBackground.sprite);
    }

    /// <summary>
    /// Down and up are injected in separate frames, so the game gets a step in which the button is
    /// held and another in which it is released.
    /// </summary>
    private static void Tap(ArenaWorld world, GamepadButton button)
    {
        InputSystem.InjectGamepadButtonDown(button);
        world.Step(1);
        InputSystem.InjectGamepadButtonUp(button);
        world.Step(1);
    }

    /// <summary>
    /// Gives the rows in layout order. Inactive children are asked for as well and then filtered by
    /// their own activeSelf, so rows hidden one by one are left out while a closed container above
    /// them does not empty the result.
    /// </summary>
    private static List<PlayerWeaponMenuItem> Rows(PlayerWeaponsMenu menu)
    {
        var rows = new List<PlayerWeaponMenuItem>();
        foreach (var row in menu.weaponsLayout.GetComponentsInChildren<PlayerWeaponMenuItem>(true))
        {
            if (row.gameObject.activeSelf) rows.Add(row);
        }
        return rows;
    }

    // Whether the toggle's arrow background is turned half round about the vertical axis (its right points left).
    private static bool TurnedRound(PlayerWeaponsMenu menu) =>
        System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, menu.toggleMenuButton.transform.GetChild(0).rotation).X < -0.99f;
}
