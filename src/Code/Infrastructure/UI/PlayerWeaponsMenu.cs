using System.Globalization;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// The weapons menu of the HUD: a toggle that opens and closes the list of owned weapons (one
/// <see cref="Button"/> row each under <see cref="weaponsLayout"/>, inside <see cref="weaponsContainer"/>) and the
/// box that shows the weapon in hand. The list is rebuilt each time it opens, in the order the weapons were
/// unlocked, which is also the order of the number keys; the box is filled when the menu starts and follows
/// every equip.
/// </summary>
public class PlayerWeaponsMenu : Behaviour, PlayerWeaponsDisplayer
{
    /// <summary>Rows past this one have no number key.</summary>
    public const int KeyedRows = 9;

    public Template weaponItemTemplate = null!;

    public PlayerWeaponCurrentMenuItem currentWeaponMenuItem = null!;

    public Button toggleMenuButton = null!;

    public GameObject weaponsContainer = null!;

    public Transform weaponsLayout = null!;

    public WeaponItemRepository repository = null!;

    public PlayerWeaponMenuItemFactory factory = null!;

    public PlayerWeaponsMenuEffects effects = null!;

    public GetUnlockedPlayerWeapons presenter = null!;

    public void Configure(WeaponItemRepository weaponRepository, PlayerWeaponMenuItemFactory itemFactory, GetUnlockedPlayerWeapons unlockedWeapons)
    {
        repository = weaponRepository;
        factory = itemFactory;
        presenter = unlockedWeapons;
    }

    /// <summary>The toggle's click (and Tab's).</summary>
    public void ToggleWeaponsLayout()
    {
        if (weaponsContainer.activeSelf)
        {
            effects.DoCloseWeaponsLayoutEffect();
            return;
        }

        presenter.Execute();
        weaponsContainer.SetActive(true);
        effects.DoOpenWeaponsLayoutEffect();
    }

    public void Display(List<string> unlockedWeaponIds)
    {
        ClearDisplayedItems();
        for (var i = 0; i < unlockedWeaponIds.Count; i++)
        {
            var row = factory.Create(weaponItemTemplate, weaponsLayout, repository.GetWeaponItemById(unlockedWeaponIds[i]));
            row.keyText.text = i < KeyedRows ? (i + 1).ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    public void DisplayEquippedWeapon(string weaponId)
    {
        UpdateScrollWeapons(weaponId);
        var shown = factory.Create(weaponItemTemplate, transform, repository.GetWeaponItemById(weaponId));
        currentWeaponMenuItem.SetCurrentWeapon(shown);
        Remove(shown.gameObject);
    }

    public void ClearDisplayedItems()
    {
        var rows = weaponsLayout.GetComponentsInChildren<PlayerWeaponMenuItem>(true);
        for (var i = 0; i < rows.Length; i++) Remove(rows[i].gameObject);
    }

    /// <summary>Marks the row of <paramref name="weaponId"/> as equipped and every other row as not.</summary>
    public void UpdateScrollWeapons(string weaponId)
    {
        var rows = weaponsLayout.GetComponentsInChildren<PlayerWeaponMenuItem>(true);
        for (var i = 0; i < rows.Length; i++)
        {
            if (string.Equals(rows[i].WeaponId, weaponId, StringComparison.Ordinal)) rows[i].SetAsEquipped();
            else rows[i].SetAsUnequipped();
        }
    }

    protected override void Awake()
    {
        toggleMenuButton.onClick.AddListener(ToggleWeaponsLayout);
        effects = new PlayerWeaponsMenuEffects(weaponsContainer.transform, FirstChild(toggleMenuButton.transform));
    }

    // The box shows the weapon in hand from the first frame, before anything is equipped.
    protected override void Start() => presenter?.Execute();

    private static Transform FirstChild(Transform button) =>
        button.childCount > 0 ? button.GetChild(0) : throw new InvalidOperationException("The weapons toggle has no background to turn.");

    // Off at once, so this frame's layout and searches leave it out; the object goes at the end of the frame.
    private static void Remove(GameObject row)
    {
        row.SetActive(false);
        Destroy(row);
    }
}
