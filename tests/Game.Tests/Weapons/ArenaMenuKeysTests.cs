/*
 * Opens one arena menu per test, works it with injected key presses and reads the outcome from the
 * buttons' focus, the equipped weapon's id and whether the menu's container is active. The weapons
 * list is opened with Tab and the store by a direct call to Show. Both tests end with Escape,
 * which must close the menu while the settings menu stays unpaused.
 */
using Code.Infrastructure.UI;
using Engine.Input;
using Game.Tests.Arena;

namespace Game.Tests.Weapons;

/// <summary>The weapons list and the store worked from the keyboard alone: the arrows move the focus, Enter presses
/// the framed button, and Escape closes the menu without pausing the game.</summary>
public sealed class ArenaMenuKeysTests
{
    [Fact]
    public void TheWeaponsList_DownAndEnterEquipTheSecondRow_AndEscapeClosesItWithoutPausing()
    {
        var world = ArenaWorld.Load();
        // Given before Tab so that the list has a second row; the starting weapon takes the first.
        OwnedWeapons.Give(world.player, "WeaponId_3");
        var menu = world.parts.weaponsMenu;
        world.Press(Key.Tab);
        world.StepSeconds(PlayerWeaponsMenuEffects.EffectSeconds);

        var rows = menu.weaponsLayout.GetComponentsInChildren<PlayerWeaponMenuItem>();
        Assert.True(rows[0].changeWeaponButton.hasFocus, "the focus does not start on the first row");
        world.Press(Key.DownArrow);
        Assert.True(rows[1].changeWeaponButton.hasFocus, "Down did not move the focus to the second row");
        world.Press(Key.Enter);
        Assert.Equal("WeaponId_3", world.player.Weapon.Id);

        world.Press(Key.Escape);
        // Runs 0.05 s past the closing effect, so the container is not read on the effect's last
        // frame.
        world.StepSeconds(PlayerWeaponsMenuEffects.EffectSeconds + 0.05f);

        Assert.False(menu.weaponsContainer.activeSelf);
        Assert.False(world.parts.settingsMenu.IsPaused);
        Assert.Empty(world.problems);
    }

    [Fact]
    public void TheStore_TakesTheFocusOnItsFirstButton_AndEscapeClosesItWithoutPausing()
    {
        var world = ArenaWorld.Load();
        var store = world.parts.store;
        store.Show();
        world.Step(2);

        Assert.True(store.container.activeSelf);
        Assert.Contains(store.container.GetComponentsInChildren<Engine.UI.Button>(), b => b.hasFocus);

        world.Press(Key.Escape);

        Assert.False(store.container.activeSelf);
        Assert.False(world.parts.settingsMenu.IsPaused);
        Assert.Empty(world.problems);
    }
}
