/*
 * Supplies the colours that PickupModels bakes into its meshes or gives to its glowing materials.
 */
using Engine.Core;

namespace Game.Art.Pickups;

/// <summary>The pickups' colours: warm and bright against the dark moor, so the eye finds loot at once.</summary>
public static class PickupPalette
{
    /// <summary>
    /// ResourcePictures repeats this value for the coin icon, so change both to keep them alike.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldRim = Color.FromHex("#D99A1E");
    public static readonly Color Wood = Color.FromHex("#A0522D");
    public static readonly Color WoodEnd = Color.FromHex("#D9A066");
    public static readonly Color Rock = Color.FromHex("#9AA0A6");
    public static readonly Color DarkOrb = Color.FromHex("#6A3DB8");
    /// <summary>
    /// Paler than DarkOrb, so the core stands out against it.
    /// </summary>
    public static readonly Color DarkOrbCore = Color.FromHex("#B89CFF");
    public static readonly Color Rune = Color.FromHex("#38D6E0");
    public static readonly Color RuneStone = Color.FromHex("#3B4250");
    public static readonly Color Metal = Color.FromHex("#C0C7CF");
    /// <summary>
    /// Darker than Metal, for the ingot's wider base.
    /// </summary>
    public static readonly Color MetalEdge = Color.FromHex("#8E969F");
}
