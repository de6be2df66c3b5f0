using Code.Domain;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Mappers;
using Code.Infrastructure.WeaponsStore;
using PlayerModel = Code.Domain.Player;

namespace Game.Tests.Weapons;

/// <summary>Gives a stage's player a catalogued weapon at a level, as a purchase or the loader would.</summary>
internal static class OwnedWeapons
{
    public static WeaponItemRepository Catalogue => ServiceLocator.Instance.GetService<WeaponItemRepository>();

    public static WeaponItem Give(PlayerModel player, string id, int level = 1)
    {
        var item = Catalogue.GetWeaponItemById(id);
        item.IsUnlocked = true;
        item.SetLevel(level);
        Catalogue.UpdateWeaponItem(item);
        player.UnlockedWeapons.UnlockWeapon(
            new Weapon(item.Id, item.Damage, item.FireRateInSeconds, MapWeaponType.ToDomain(item.Type), level));
        return item;
    }
}
