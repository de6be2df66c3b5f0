using Code.Application.PlayerPresenters;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// One row of the weapons menu: the weapon's picture over its shadow, its name, its damage per second, the
/// number key that equips it and, on the row of the weapon in hand, the equipped mark. Pressing the row's
/// button equips its weapon.
/// </summary>
public class PlayerWeaponMenuItem : Behaviour
{
    /// <summary>Shown on the row of the weapon in hand only (scene value).</summary>
    public Image equippedIcon = null!;

    public Button changeWeaponButton = null!;

    public ChangePlayerWeapon presenter = null!;

    public Text damagePerSecondText = null!;

    public Image icon = null!;

    public Image iconBackground = null!;

    public Text nameText = null!;

    /// <summary>The number key that equips it; empty past the ninth row.</summary>
    public Text keyText = null!;

    public string WeaponId { get; set; } = "";

    public void Configure(ChangePlayerWeapon changePlayerWeapon) => presenter = changePlayerWeapon;

    /// <summary>The button's click.</summary>
    public void ChangePlayerWeapon() => presenter.Execute(WeaponId);

    public void SetAsEquipped() => equippedIcon.gameObject.SetActive(true);

    public void SetAsUnequipped() => equippedIcon.gameObject.SetActive(false);

    protected override void Awake() => changeWeaponButton.onClick.AddListener(ChangePlayerWeapon);
}
