using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>The box beside the weapons toggle that always shows the weapon in hand: its picture, name and damage per second.</summary>
public class PlayerWeaponCurrentMenuItem : Behaviour
{
    public Image icon = null!;

    public Text damagePerSecondText = null!;

    public Image iconBackground = null!;

    public Text nameText = null!;

    /// <summary>Shows what <paramref name="weaponItem"/>'s row shows.</summary>
    public void SetCurrentWeapon(PlayerWeaponMenuItem weaponItem)
    {
        icon.sprite = weaponItem.icon.sprite;
        damagePerSecondText.text = weaponItem.damagePerSecondText.text;
        iconBackground.sprite = weaponItem.iconBackground.sprite;
        nameText.text = weaponItem.nameText.text;
    }
}
