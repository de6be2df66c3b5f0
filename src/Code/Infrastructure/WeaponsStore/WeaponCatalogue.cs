using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// Reads the run's weapon catalogue and checks what the player model takes for granted: the weapon every new
/// player holds is listed and owned, so the store, the weapons menu and the saver all know it.
/// </summary>
public static class WeaponCatalogue
{
    /// <summary>A fresh, checked catalogue from <see cref="WeaponItemRepository.AssetPath"/>.</summary>
    public static WeaponItemRepository Load()
    {
        var repository = ResourcesExtensions.LoadNewInstance<WeaponItemRepository>(WeaponItemRepository.AssetPath);
        CheckStartingWeapon(repository, WeaponItemRepository.AssetPath + ".json");
        return repository;
    }

    /// <summary>Refuses a catalogue that does not list <see cref="PlayerModel.StartingWeaponId"/> as owned.</summary>
    public static void CheckStartingWeapon(WeaponItemRepository repository, string file)
    {
        var at = ContentChecks.InFile(file) + " the starting weapon " + ContentChecks.Quote(PlayerModel.StartingWeaponId);
        if (!repository.TryGetWeaponItemById(PlayerModel.StartingWeaponId, out var item))
        {
            throw ContentChecks.Fault(at, "is not listed; every new player holds it");
        }
        if (!item.IsUnlocked) throw ContentChecks.Fault(at, "is not unlocked (isUnlocked false); every new player holds it");
    }
}
