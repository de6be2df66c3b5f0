using Code.Infrastructure.WeaponsStore;

namespace Game.Autoplay;

/// <summary>
/// What the bot would buy at the store: of the weapons and next levels the store offers now and the gold
/// pays for, the one with the best damage per second, if it beats the weapon in hand (the cheaper of equals).
/// Reads the catalogue's entries where they stand, copying none, and the bot asks again only when its gold changes.
/// </summary>
public static class BotOffer
{
    /// <summary>The id of the weapon to buy (at the level the store offers), or null when nothing is worth it.</summary>
    public static string? Best(DisplayWeaponsInStore store, int gold, string equippedId)
    {
        var repository = store.repository;
        if (repository is null || !repository.TryGetStoredWeaponItem(equippedId, out var equipped)) return null;
        string? best = null;
        var bestDps = equipped.DamagePerSecond;
        var bestPrice = int.MaxValue;
        var weapons = repository.weaponConfigurations;
        for (var i = 0; i < weapons.Length; i++)
        {
            var offer = weapons[i];
            var level = offer.IsUnlocked ? offer.WeaponLevel + 1 : offer.WeaponLevel;
            if (!DisplayWeaponsInStore.IsOffered(offer, level)) continue;
            var figures = offer.GetLevel(level);
            var dps = figures.DamagePerSecond;
            if (figures.Price > gold || dps < bestDps || (dps == bestDps && (best is null || figures.Price >= bestPrice))) continue;
            best = offer.Id;
            bestDps = dps;
            bestPrice = figures.Price;
        }
        return best;
    }
}
