using DomainWeaponType = Code.Domain.WeaponType;
using StoreWeaponType = Code.Infrastructure.WeaponsStore.WeaponType;

namespace Code.Infrastructure.Mappers;

/// <summary>Between the catalogue's way of holding a weapon and the model's: rifles stay rifles, all else is a pistol.</summary>
public static class MapWeaponType
{
    public static DomainWeaponType ToDomain(StoreWeaponType type) =>
        type == StoreWeaponType.Rifle ? DomainWeaponType.Rifle : DomainWeaponType.Pistol;

    public static StoreWeaponType ToInfraestructure(DomainWeaponType type) =>
        type == DomainWeaponType.Rifle ? StoreWeaponType.Rifle : StoreWeaponType.Pistol;
}
