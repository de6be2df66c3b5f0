/*
 * Checks the weapon type mapping between store and domain in both directions, where a rifle stays
 * a rifle and any other value turns into a pistol.
 */
using Code.Infrastructure.Mappers;
using DomainWeaponType = Code.Domain.WeaponType;
using StoreWeaponType = Code.Infrastructure.WeaponsStore.WeaponType;

namespace Code.Infrastructure.Tests.Mappers;

public sealed class MapWeaponTypeTests
{
    /// <summary>
    /// C# lets an enum hold a number it has no name for, so the cast 7 reaches the fallback, which
    /// returns a pistol instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(StoreWeaponType.Pistol, DomainWeaponType.Pistol)]
    [InlineData(StoreWeaponType.Rifle, DomainWeaponType.Rifle)]
    [InlineData((StoreWeaponType)7, DomainWeaponType.Pistol)]
    public void ToDomain_KeepsRiflesAndMakesAllElseAPistol(StoreWeaponType type, DomainWeaponType expected)
    {
        Assert.Equal(expected, MapWeaponType.ToDomain(type));
    }

    [Theory]
    [InlineData(DomainWeaponType.Pistol, StoreWeaponType.Pistol)]
    [InlineData(DomainWeaponType.Rifle, StoreWeaponType.Rifle)]
    [InlineData((DomainWeaponType)7, StoreWeaponType.Pistol)]
    public void ToInfraestructure_KeepsRiflesAndMakesAllElseAPistol(DomainWeaponType type, StoreWeaponType expected)
    {
        Assert.Equal(expected, MapWeaponType.ToInfraestructure(type));
    }
}
