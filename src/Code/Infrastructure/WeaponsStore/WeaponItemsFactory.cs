namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// Copies catalogue entries. A copy has its own name, ownership and level; its id, its model and icon names and
/// its level configurations are the very records of the entry it came from.
/// </summary>
public class WeaponItemsFactory
{
    public WeaponItem Create(WeaponItem weaponItem) => new(
        weaponItem.id,
        weaponItem.OrderInStore,
        weaponItem.Name,
        weaponItem.IsUnlocked,
        weaponItem.Type,
        weaponItem.WeaponTemplate,
        weaponItem.Icon,
        (WeaponLevelConfiguration[])weaponItem.StatsConfiguration.Clone(),
        weaponItem.WeaponLevel);
}
