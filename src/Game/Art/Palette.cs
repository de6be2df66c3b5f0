/*
 * Holds the shared scene colours as read-only constants parsed from hex once, when the class is
 * first used. No alpha is given here; code that wants a see-through shade can derive one with
 * WithAlpha, as SpawnerArt does from its own palette. Some values also stand as literals in the
 * icon classes, which do not read this table, so a change here does not reach the icons.
 */
using Engine.Core;

namespace Game.Art;

/// <summary>The colours of the moor, one place for every model and effect (the art direction's table).</summary>
public static class Palette
{
    public static readonly Color Peat = Color.FromHex("#2E3A2F");
    public static readonly Color Stone = Color.FromHex("#4A4F5A");
    /// <summary>
    /// A lighter shade of Stone, so tops stand out from sides.
    /// </summary>
    public static readonly Color StoneTop = Color.FromHex("#5E6470");
    public static readonly Color Wood = Color.FromHex("#6B4A2F");

    public static readonly Color Coat = Color.FromHex("#2F6F8F");
    public static readonly Color Trousers = Color.FromHex("#2A2D34");
    public static readonly Color Skin = Color.FromHex("#E0B89A");
    /// <summary>
    /// WeaponPictures repeats this value for its metal.
    /// </summary>
    public static readonly Color Gun = Color.FromHex("#6B6F78");

    // Darker details of the human: hair, boots, belt, the gun's grip.
    public static readonly Color Hair = Color.FromHex("#2B2420");
    public static readonly Color Boots = Color.FromHex("#1E1F24");
    public static readonly Color Leather = Color.FromHex("#4A3426");
    public static readonly Color GunDark = Color.FromHex("#3E4149");

    public static readonly Color Fur = Color.FromHex("#2B211C");
    public static readonly Color FurLight = Color.FromHex("#3D2F27");
    /// <summary>
    /// Equal to Accent below, but a separate field, so either can change without the other.
    /// </summary>
    public static readonly Color BeastEyes = Color.FromHex("#FFB000");
    public static readonly Color Claws = Color.FromHex("#D9D2C3");

    public static readonly Color Projectile = Color.FromHex("#FFE066");
    public static readonly Color MuzzleFlash = Color.FromHex("#FFF2B3");
    /// <summary>
    /// A bright red, against the much darker red of DamageVignette.
    /// </summary>
    public static readonly Color HitFlash = Color.FromHex("#FF4040");
    public static readonly Color DamageVignette = Color.FromHex("#8B0000");
    public static readonly Color Accent = Color.FromHex("#FFB000");
    /// <summary>
    /// The heart icon repeats this value as its own literal.
    /// </summary>
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Healing = Color.FromHex("#7CE38B");
    public static readonly Color Ash = Color.FromHex("#1A1A1A");

    // Training dummies: straw on a post, a target disc on the chest.
    public static readonly Color Straw = Color.FromHex("#B8955A");
    public static readonly Color Sacking = Color.FromHex("#8C7350");
    public static readonly Color TargetRed = Color.FromHex("#B23A32");

    public static readonly Color Moonlight = Color.FromHex("#D8D4C8");
    public static readonly Color Ambient = Color.FromHex("#3A4258");
    /// <summary>
    /// Darker than Ambient, with the same blue cast.
    /// </summary>
    public static readonly Color Fog = Color.FromHex("#1B2230");
}
