namespace Game.Templates.Pickups;

/// <summary>The names the pickup templates are registered under.</summary>
public static class PickupTemplateNames
{
    public const string Gold = "Pickup_Gold";
    public const string Wood = "Pickup_Wood";
    public const string Rock = "Pickup_Rock";
    public const string DarkOrb = "Pickup_DarkOrb";
    public const string Rune = "Pickup_Rune";
    public const string Metal = "Pickup_Metal";

    /// <summary>The tutorial's rocks and wood: they look as the others do and report their landmark when collected.</summary>
    public const string TutorialRock = "Pickup_Rock_Tutorial";
    public const string TutorialWood = "Pickup_Wood_Tutorial";
}
