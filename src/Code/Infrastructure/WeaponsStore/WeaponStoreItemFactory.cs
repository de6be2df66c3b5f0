/*
 * Turns a row template and a catalogue entry into a configured store row, which
 * DisplayWeaponsInStore then tells to show its data. Create first fills the cached scene
 * references, then builds the purchase action and hands it to the row. Later rows reuse those
 * references, but the gold is read anew for each.
 */
using Code.Application.Analytics;
using Code.Application.PlayerPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.UI;
using Engine.Core;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// Makes the store's rows, each with its own purchase action over the scene's player, bag and resource bar.
/// The scene's parts are looked up on the first row, once the installers have made the player model.
/// </summary>
public class WeaponStoreItemFactory : Behaviour
{
    public DisplayWeaponsInStore? weaponStoreDisplayer;

    public PlayerModel? player;

    public ResourcesMenu? resourcesDisplayer;

    public PlayerResourcesBag? resourcesBag;

    public IAnalyticsProvider? analytics;

    public GameContext? context;

    public WeaponStoreItem Create(Template template, Transform parent, WeaponItem weaponItem)
    {
        FindSceneParts();
        var bag = resourcesBag!.Model;
        // The displayer goes in twice because it implements both WeaponStoreUpdater and
        // WeaponStoreOffers.
        var presenter = new BuyWeaponForPlayer(player!, bag, weaponStoreDisplayer!, resourcesDisplayer!, analytics!, context!, weaponStoreDisplayer!);
        var row = template.Instantiate(parent).GetComponent<WeaponStoreItem>()
            ?? throw new InvalidOperationException($"[WeaponStoreItemFactory] Template '{template.name}' has no WeaponStoreItem.");
        // The gold is a snapshot: with 50 held and a price of 80 the button stays unusable until
        // the rows are rebuilt.
        row.Configure(presenter, weaponItem, bag.gold.Amount);
        return row;
    }

    private void FindSceneParts()
    {
        // Only null fields are filled, so a reference assigned beforehand is kept.
        weaponStoreDisplayer ??= Find<DisplayWeaponsInStore>();
        player ??= Find<PlayerInstaller>().PlayerDomainInstance;
        resourcesDisplayer ??= Find<ResourcesMenu>();
        resourcesBag ??= Find<PlayerResourcesBag>();
        analytics ??= ServiceLocator.Instance.GetService<IAnalyticsProvider>();
        context ??= ServiceLocator.Instance.GetService<GameContext>();
    }

    /// <summary>
    /// Throws naming the missing component, so no null reaches the purchase action from here.
    /// </summary>
    private static T Find<T>() where T : Component =>
        FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"[WeaponStoreItemFactory] The scene has no {typeof(T).Name}.");
}
