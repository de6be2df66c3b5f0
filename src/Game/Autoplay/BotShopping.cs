using System.Numerics;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using PlayerModel = Code.Domain.Player;

namespace Game.Autoplay;

/// <summary>
/// The bot's visits to the weapon store: when a shown store lies within <see cref="DetourMetres"/> and the
/// gold pays for a weapon or level better than the one in hand (<see cref="BotOffer"/>), it walks into the
/// store's trigger, which opens the menu, presses that row's buy button — again while the gold pays for
/// something better — and goes back to its round, walking out closes the store. A visit that cannot be
/// walked, or whose menu gives nothing to press for a while, is dropped and the store rested.
/// </summary>
public sealed class BotShopping
{
    /// <summary>Metres from the character within which a store is worth the detour.</summary>
    public const float DetourMetres = 20f;

    /// <summary>Seconds in the store without a purchase before the visit is given up, and seconds the store is then left alone.</summary>
    public const float StallSeconds = 3f;
    public const float RestSeconds = 20f;

    private WeaponStoreEntrance[] entrances = [];
    private Collider?[] areas = [];
    private DisplayWeaponsInStore? display;
    private WeaponsStoreMenu? menu;
    private PlayerResourcesBag? bag;
    private int store = -1;
    private int pricedGold = -1;
    private string pricedWeapon = "";
    private string? wanted;
    private float restUntil;
    private float stallClock;

    /// <summary>The weapons bought, in order.</summary>
    public List<string> bought { get; } = new();

    public bool active => store >= 0;

    public void Find()
    {
        entrances = EngineObject.FindObjectsOfType<WeaponStoreEntrance>(true);
        areas = new Collider?[entrances.Length];
        for (var i = 0; i < entrances.Length; i++) areas[i] = entrances[i].GetComponent<Collider>();
        display = EngineObject.FindObjectOfType<DisplayWeaponsInStore>(true);
        menu = EngineObject.FindObjectOfType<WeaponsStoreMenu>(true);
        bag = EngineObject.FindObjectOfType<PlayerResourcesBag>(true);
        store = -1;
    }

    /// <summary>Keeps the visit while the gold still buys something better, else looks for one; true while visiting.</summary>
    public bool Plan(PlayerModel player, Vector3 at, float now)
    {
        if (display is null || bag?.Model is null || now < restUntil)
        {
            store = -1;
            return false;
        }
        Price(bag.Model.gold.Amount, player.Weapon.Id);
        if (wanted is null || (store >= 0 && !Shown(store))) store = -1;
        else if (store < 0) store = Nearest(at);
        return store >= 0;
    }

    /// <summary>The walk into the store, or the purchase once its menu shows.</summary>
    public BotIntent Steer(NavGrid grid, Vector3 at, BotRoute route, float now, float deltaTime, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var area = areas[store]!;
        // An open store is where the bot shops: its menu takes the stick from the walk, as a pad player's.
        if (BotArea.Contains(area, at, BotArea.StandInset(area)) || menu!.IsShown)
        {
            route.Clear();
            Buy(now, deltaTime);
            return BotIntent.Shopping;
        }
        direction = route.Steer(grid, at, BotArea.Middle(area, at), deltaTime);
        if (!route.hasRoute && !(route.reaches && BotArea.Contains(area, at))) GiveUp(now);
        return BotIntent.Shopping;
    }

    /// <summary>Closes the store's menu when it is open (it takes the stick from the walk), as a pad player would with B.</summary>
    public void CloseStore()
    {
        if (menu is not null && menu.IsShown) menu.Hide();
    }

    /// <summary>Drops the visit and leaves the store alone for <see cref="RestSeconds"/>.</summary>
    public void GiveUp(float now)
    {
        store = -1;
        stallClock = 0f;
        restUntil = now + RestSeconds;
    }

    private void Buy(float now, float deltaTime)
    {
        var row = menu!.IsShown ? RowOf(wanted!) : null;
        if (row is null || !row.buyButton.IsInteractable())
        {
            stallClock += deltaTime;
            if (stallClock > StallSeconds) GiveUp(now);
            return;
        }
        row.buyButton.Press();
        bought.Add(row.item.Id);
        stallClock = 0f;
        // Priced again at once: the gold left may buy something better still.
        pricedGold = -1;
    }

    // The choice is made again only when the gold or the weapon in hand has changed.
    private void Price(int gold, string equipped)
    {
        if (gold == pricedGold && string.Equals(equipped, pricedWeapon, StringComparison.Ordinal)) return;
        pricedGold = gold;
        pricedWeapon = equipped;
        wanted = BotOffer.Best(display!, gold, equipped);
    }

    private WeaponStoreItem? RowOf(string weaponId)
    {
        var rows = display!.storeItemsParent;
        for (var i = 0; i < rows.childCount; i++)
        {
            if (rows.GetChild(i).GetComponent<WeaponStoreItem>() is { } row && row.gameObject.activeSelf && row.item.Id == weaponId) return row;
        }
        return null;
    }

    private int Nearest(Vector3 at)
    {
        var nearest = -1;
        var best = DetourMetres * DetourMetres;
        for (var i = 0; i < entrances.Length; i++)
        {
            if (!Shown(i)) continue;
            var distance = Mathf.Flat(BotArea.Middle(areas[i]!, at) - at).LengthSquared();
            if (distance > best) continue;
            best = distance;
            nearest = i;
        }
        return nearest;
    }

    private bool Shown(int index) => entrances[index] != null && areas[index] is not null && entrances[index].gameObject.activeInHierarchy;
}
