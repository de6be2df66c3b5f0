namespace Game.Templates;

/// <summary>The names of the doors' and the trader's flying-resource templates.</summary>
public static class PlaceTemplateNames
{
    public const string FlyingWood = "Flying_Wood";
    public const string FlyingRock = "Flying_Rock";
    public const string FlyingDarkOrb = "Flying_DarkOrb";
    public const string FlyingRune = "Flying_Rune";

    /// <summary>The door effects' templates by effect index: wood 0, rocks (and metal) 1, dark orbs 2, runes 3.</summary>
    public static readonly string[] ByEffectIndex = [FlyingWood, FlyingRock, FlyingDarkOrb, FlyingRune];
}
