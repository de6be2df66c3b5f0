using System.Globalization;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>Makes the weapons menu's rows from catalogue entries, each equipping through the one shared action.</summary>
public class PlayerWeaponMenuItemFactory
{
    public readonly ChangePlayerWeapon presenter;

    public PlayerWeaponMenuItemFactory(ChangePlayerWeapon presenter)
    {
        this.presenter = presenter;
    }

    /// <summary>
    /// A row of <paramref name="item"/> under <paramref name="parent"/>. Its damage per second is written out
    /// in full ("1500/s"): the menu has room for it, unlike the store's shortened figures.
    /// </summary>
    public PlayerWeaponMenuItem Create(Template template, Transform parent, WeaponItem item)
    {
        var row = template.Instantiate(parent).GetComponent<PlayerWeaponMenuItem>()
            ?? throw new InvalidOperationException($"The row template '{template.name}' has no {nameof(PlayerWeaponMenuItem)}.");
        row.Configure(presenter);
        row.damagePerSecondText.text = item.DamagePerSecond.ToString(CultureInfo.InvariantCulture) + "/s";
        var picture = PictureRegistry.Get(item.Icon);
        row.icon.sprite = picture;
        row.iconBackground.sprite = picture;
        row.nameText.text = item.Name;
        row.WeaponId = item.Id;
        return row;
    }
}
