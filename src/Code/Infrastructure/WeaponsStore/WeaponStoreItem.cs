using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Mappers;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// One row of the store: a weapon the player does not own at its catalogue level, or the next level of an
/// owned one, with its name, level, damage per second and price, and the buy button. A weapon at its last
/// level shows the max-level text instead of a price; one whose level needs a later stage says which. The
/// button is usable only for a level on sale that the gold held when the row was built pays for.
/// </summary>
public class WeaponStoreItem : Behaviour
{
    public const string AvailableOnStageText = "Available on stage: ";

    /// <summary>The buy button's tint when the gold does not reach the price.</summary>
    public static readonly Color UnaffordableTint = new(1f, 0f, 0f, 1f);

    public WeaponStoreItemEffects? effects;

    public Text weaponLevel = null!;

    public Text weaponName = null!;

    public Text weaponPrice = null!;

    public Text weaponDamage = null!;

    /// <summary>The max-level text (the template's own), or the next-stage text.</summary>
    public Text maxLevel = null!;

    public Button buyButton = null!;

    public Image weaponIconBackground = null!;

    public Image weaponIconForeground = null!;

    /// <summary>The row's own copy of the catalogue entry, at the level the row offers.</summary>
    public WeaponItem item = null!;

    public BuyWeaponForPlayer? presenter;

    /// <summary>The weapon a purchase hands over.</summary>
    public Weapon model = null!;

    public int price;

    /// <summary>False when the weapon is at its last level or its level needs a later stage.</summary>
    public bool IsOnSale { get; private set; }

    public static Weapon CreateWeapon(WeaponItem weaponItem) => new(
        weaponItem.Id,
        weaponItem.Damage,
        weaponItem.FireRateInSeconds,
        MapWeaponType.ToDomain(weaponItem.Type),
        weaponItem.WeaponLevel);

    public void Configure(BuyWeaponForPlayer presenter, WeaponItem weaponItem, int availableGold)
    {
        item = new WeaponItemsFactory().Create(weaponItem);
        this.presenter = presenter;
        IsOnSale = true;
        if (item.IsUnlocked)
        {
            OfferNextLevel();
        }

        price = item.Price;
        if (DisplayWeaponsInStore.StageReached < item.RequiredProgress)
        {
            ShowNextStage();
        }

        model = CreateWeapon(item);
        // Only a level on sale may become usable here: a row at the last level or for a later stage keeps
        // the button the steps above made unusable, whatever the gold.
        if (!IsOnSale || availableGold < price)
        {
            MakeUnusable();
            return;
        }

        buyButton.interactable = true;
        buyButton.colors = buyButton.colors with { normalColor = Color.White, disabledColor = Color.White };
        buyButton.onClick.AddListener(BuyWeaponItem);
    }

    public void DisplayItemData()
    {
        effects?.DoDisplayEffect();
        weaponLevel.text = item.WeaponLevel.ToString(System.Globalization.CultureInfo.CurrentCulture);
        weaponName.text = item.Name;
        weaponPrice.text = item.Price.ToK();
        weaponDamage.text = item.DamagePerSecond.ToK() + "/s";
        var icon = PictureRegistry.Get(item.Icon);
        weaponIconBackground.sprite = icon;
        weaponIconForeground.sprite = icon;
    }

    public void BuyWeaponItem() => presenter?.Execute(model, price);

    protected override void Awake()
    {
        maxLevel.gameObject.SetActive(false);
    }

    // An owned weapon offers its next level, or shows the max-level state at its last.
    private void OfferNextLevel()
    {
        if (item.WeaponLevel + 1 > item.GetLevelCount())
        {
            item.SetLevel(item.GetLevelCount());
            IsOnSale = false;
            HidePurchase();
            return;
        }

        item.IncreaseLevel();
    }

    private void ShowNextStage()
    {
        IsOnSale = false;
        MakeUnusable();
        HidePurchase();
        maxLevel.text = AvailableOnStageText + item.RequiredProgress.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    private void HidePurchase()
    {
        maxLevel.gameObject.SetActive(true);
        buyButton.gameObject.SetActive(false);
        weaponPrice.gameObject.SetActive(false);
    }

    private void MakeUnusable()
    {
        buyButton.interactable = false;
        buyButton.colors = buyButton.colors with { disabledColor = UnaffordableTint };
    }
}
