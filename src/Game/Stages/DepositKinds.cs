namespace Game.Stages;

/// <summary>What a door's silo may ask for, as the layout writes it. A door's pills show in the order its layout lists them.</summary>
public static class DepositKinds
{
    public const string Rocks = "rocks";
    public const string Wood = "wood";
    public const string DarkOrbs = "darkOrbs";
    public const string Runes = "runes";
    public const string Metal = "metal";

    public static readonly string[] All = [Rocks, Wood, DarkOrbs, Runes, Metal];
}
