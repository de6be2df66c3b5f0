/*
 * Picks an upgrade's wording by its runtime type, for the reel's note that an upgrade still runs.
 */
using Code.Domain.LicheUpgrades;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>How an upgrade reads on screen: "+4 damage", "+2 speed".</summary>
public static class LicheUpgradeText
{
    /// <summary>
    /// The invariant culture keeps a decimal point in the speed on every system; any other type, or
    /// null, falls through to "An upgrade".
    /// </summary>
    public static string Describe(LicheUpgrade upgrade) => upgrade switch
    {
        LicheDamageUpgrade damage => $"+{damage.damageIncrease} damage",
        LicheMovementUpgrade movement => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"+{movement.speedModifier} speed"),
        _ => "An upgrade",
    };
}
