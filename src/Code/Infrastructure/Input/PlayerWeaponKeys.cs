using Code.Application.PlayerPresenters;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Input;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Input;

/// <summary>
/// The weapons menu on keys and buttons: Tab (a gamepad's North button) opens and closes it, the number keys
/// 1 to 9 equip the owned weapons in the menu's order (the order they were unlocked), and a gamepad's
/// shoulders equip the one before or after the weapon in hand. Nothing answers while the game stands still
/// (paused) or before the installer has configured it.
/// </summary>
public class PlayerWeaponKeys : Behaviour
{
    public const Key ToggleKey = Key.Tab;
    public const GamepadButton ToggleButton = GamepadButton.North;

    private static readonly Key[] NumberKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    public PlayerWeaponsMenu menu = null!;

    public PlayerModel player = null!;

    public ChangePlayerWeapon presenter = null!;

    public void Configure(PlayerWeaponsMenu weaponsMenu, PlayerModel playerModel, ChangePlayerWeapon changeWeapon)
    {
        menu = weaponsMenu;
        player = playerModel;
        presenter = changeWeapon;
    }

    protected override void Update()
    {
        if (presenter is null || player.IsStopped) return;
        if (Keyboard.WasPressed(ToggleKey) || Gamepad.WasPressed(ToggleButton)) menu.ToggleWeaponsLayout();
        for (var i = 0; i < NumberKeys.Length; i++)
        {
            if (Keyboard.WasPressed(NumberKeys[i])) Equip(i);
        }

        if (Gamepad.WasPressed(GamepadButton.RightShoulder)) Equip(IndexOfWeaponInHand() + 1);
        if (Gamepad.WasPressed(GamepadButton.LeftShoulder)) Equip(IndexOfWeaponInHand() - 1);
    }

    // The owned weapons keep the order they were unlocked in, which the menu lists them by.
    private void Equip(int index)
    {
        var owned = player.UnlockedWeapons.Weapons;
        if (index < 0 || index >= owned.Count) return;
        var i = 0;
        foreach (var id in owned.Keys)
        {
            if (i++ == index)
            {
                presenter.Execute(id);
                return;
            }
        }
    }

    private int IndexOfWeaponInHand()
    {
        var i = 0;
        foreach (var id in player.UnlockedWeapons.Weapons.Keys)
        {
            if (string.Equals(id, player.Weapon.Id, StringComparison.Ordinal)) return i;
            i++;
        }
        return -1;
    }
}
