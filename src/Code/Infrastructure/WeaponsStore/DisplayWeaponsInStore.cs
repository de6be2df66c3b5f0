using Code.Application.Analytics;
using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Engine.Audio;
using Engine.Core;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// The store's list: one row per catalogued weapon in store order, rebuilt on every show and after every
/// purchase. A purchase is written to the catalogue here (unlocked, or one level up) and the weapon is
/// equipped. Closing the store reports the visit once, whether by the close button or by walking away.
/// </summary>
public class DisplayWeaponsInStore : Behaviour, WeaponStoreUpdater, WeaponStoreOffers
{
    private const string WeaponStoreInteractionEventName = "weapon_store_interaction";

    // The till's volume, and its pitch range so that repeated purchases do not ring identical.
    private const float PurchaseVolume = 0.6f;
    private const float PurchaseMinPitch = 0.97f;
    private const float PurchaseMaxPitch = 1.03f;

    /// <summary>The template of one row, carrying a <see cref="WeaponStoreItem"/> (scene value).</summary>
    public Template storeItemTemplate = null!;

    /// <summary>Where the rows are placed (scene value).</summary>
    public Transform storeItemsParent = null!;

    public WeaponItemRepository? repository;

    public ChangePlayerWeapon? presenter;

    public WeaponStoreItemFactory? factory;

    public bool isDisplayed;

    /// <summary>Whether something was bought since the store was last closed.</summary>
    public bool boughtWeapon;

    /// <summary>The till's sound at every purchase (scene value; empty: silent).</summary>
    public string purchaseSoundId = "";

    private AudioCue? purchaseCue;
    private IAnalyticsProvider? analytics;
    private GameContext? context;

    /// <summary>The stage the player has reached: the active scene's build index, which a level's required progress is measured against.</summary>
    public static int StageReached => SceneManager.GetActiveScene().buildIndex;

    public void Configure(WeaponItemRepository repository, WeaponStoreItemFactory storeItemsFactory, ChangePlayerWeapon changeWeaponPresenter)
    {
        this.repository = repository;
        factory = storeItemsFactory;
        presenter = changeWeaponPresenter;
    }

    public void DisplayStoreWeapons()
    {
        ClearDisplayedItems();
        var weapons = repository!.GetWeaponsByOrderInStore(true);
        for (var i = 0; i < weapons.Count; i++)
        {
            factory!.Create(storeItemTemplate, storeItemsParent, weapons[i]).DisplayItemData();
        }

        isDisplayed = true;
    }

    /// <summary>Destroys every row under <see cref="storeItemsParent"/>.</summary>
    public void ClearDisplayedItems()
    {
        var rows = storeItemsParent.GetComponentsInChildren<WeaponStoreItem>(true);
        for (var i = 0; i < rows.Length; i++)
        {
            // Off at once, so a row that waits for the end of the frame to go is neither drawn nor pressed.
            rows[i].gameObject.SetActive(false);
            Destroy(rows[i].gameObject);
        }
    }

    public void WeaponBought(string weaponId)
    {
        var item = repository!.GetWeaponItemById(weaponId);
        item.IsUnlocked = true;
        Record(item);
    }

    public void WeaponLevelUpgraded(string weaponId)
    {
        var item = repository!.GetWeaponItemById(weaponId);
        item.IncreaseLevel();
        Record(item);
    }

    public bool IsOffered(string weaponId, int level) => IsOffered(repository!.GetWeaponItemById(weaponId), level);

    /// <summary>The same question of a catalogue entry at hand, read as it stands: it is neither copied nor changed.</summary>
    public static bool IsOffered(WeaponItem item, int level)
    {
        var offered = item.IsUnlocked ? item.WeaponLevel + 1 : item.WeaponLevel;
        return level == offered && level >= 1 && level <= item.GetLevelCount() && item.GetLevel(level).RequiredProgress <= StageReached;
    }

    /// <summary>Ends a visit: reported once per opening, then the bought flag starts again.</summary>
    public void Hide()
    {
        if (!isDisplayed)
        {
            return;
        }

        isDisplayed = false;
        LogWeaponStoreInteraction();
        boughtWeapon = false;
    }

    protected override void Awake()
    {
        var services = ServiceLocator.Instance;
        analytics = services.GetService<IAnalyticsProvider>();
        context = services.GetService<GameContext>();
        if (purchaseSoundId.Length > 0) purchaseCue = new AudioCue(purchaseSoundId, PurchaseVolume, PurchaseMinPitch, PurchaseMaxPitch);
    }

    private void Record(WeaponItem item)
    {
        boughtWeapon = true;
        purchaseCue?.Play();
        repository!.UpdateWeaponItem(item);
        DisplayStoreWeapons();
        presenter?.Execute(item.Id);
    }

    private void LogWeaponStoreInteraction()
    {
        var interaction = new WeaponStoreInteractionEvent(WeaponStoreInteractionEventName);
        interaction.SetBought(boughtWeapon ? 1 : 0);
        interaction.SetStageId(context!.StageId);
        interaction.SetEquippedWeaponId(context.EquippedWeaponId);
        interaction.SetRoomId(context.RoomId);
        analytics!.LogEvent(interaction);
    }
}
