namespace Game.Templates.Pickups;

/// <summary>The names the six pickup templates are registered under.</summary>
public static class PickupTemplateNames
{
    public const string Gold = "Pickup_Gold";
    public const string Wood = "Pickup_Wood";
    public const string Rock = "Pickup_Rock";
    public const string DarkOrb = "Pickup_DarkOrb";
    public const string Rune = "Pickup_Rune";
    public const string Metal = "Pickup_Metal";
}
