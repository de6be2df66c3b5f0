using System.Text.Json.Nodes;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Game.Runtime;
using PlayerModel = Code.Domain.Player;

namespace Game.Reporting;

/// <summary>
/// Adds the weapons the player owns as the run left them, in the order they were unlocked, each with its level.
/// A level is the catalogue's, the one a save keeps; the model's own weapons start at level 0.
/// </summary>
public sealed class WeaponsReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var model = EngineObject.FindObjectOfType<PlayerInstaller>(true)?.PlayerDomainInstance;
        if (model is null) return;
        var owned = new JsonObject();
        foreach (var id in model.UnlockedWeapons.Weapons.Keys) owned[id] = LevelOf(model, id);
        report.Set(RunReportKeys.WeaponsOwned, owned);
    }

    /// <summary>The catalogue's level of <paramref name="weaponId"/>; the model's where there is no catalogue entry.</summary>
    public static int LevelOf(PlayerModel model, string weaponId)
    {
        if (Catalogue() is { } catalogue && catalogue.TryGetWeaponItemById(weaponId, out var item)) return item.WeaponLevel;
        return model.UnlockedWeapons.Weapons.TryGetValue(weaponId, out var weapon) ? weapon.Level : model.Weapon.Level;
    }

    private static WeaponItemRepository? Catalogue() =>
        ServiceLocator.Instance.TryGetService<WeaponItemRepository>(out var catalogue) ? catalogue : null;
}
