using Code.Domain.Resources;

namespace Code.Domain.Tests.Resources;

/// <summary>A silo of the kind named as in the door's completion text ("wood", "rocks", "dark_orbs", "runes", "metal").</summary>
internal static class SiloKinds
{
    // Seconds over which the test silos pace a full deposit.
    public const float DepositTime = 2f;

    public static ResourcesSilo Of(string kind, int required) => kind switch
    {
        "wood" => new WoodSilo(DepositTime, required),
        "rocks" => new RocksSilo(DepositTime, required),
        "dark_orbs" => new DarkOrbSilo(DepositTime, required),
        "runes" => new RunesSilo(DepositTime, required),
        _ => new MetalSilo(DepositTime, required),
    };
}
