using Code.Application.PlayerPresenters.WeaponPresenters;

namespace Code.Application.Tests.Fakes;

/// <summary>Offers exactly the (id, level) pairs added to <see cref="Offered"/>.</summary>
public sealed class FakeWeaponStoreOffers : WeaponStoreOffers
{
    public HashSet<(string id, int level)> Offered { get; } = new();

    public bool IsOffered(string weaponId, int level) => Offered.Contains((weaponId, level));
}
