/*
 * Holds the enemies' colours as shared read-only values, parsed from hex strings once when the
 * class is first used. There is no logic here; EnemyEffectsArt, for one, reads the blood, ash and
 * boss-eye entries while building its decals and particles.
 */
using Engine.Core;

namespace Game.Art.Enemies;

/// <summary>The enemies' colours (the art direction's table), and the darker details each kind needs.</summary>
public static class EnemyPalette
{
    public static readonly Color Bone = Color.FromHex("#E8E2CF");
    public static readonly Color BoneShade = Color.FromHex("#BDB59F");
    public static readonly Color EyeSocket = Color.FromHex("#1A1A1A");

    public static readonly Color Putrid = Color.FromHex("#6E8B3D");
    public static readonly Color PutridShade = Color.FromHex("#56702E");
    public static readonly Color Rags = Color.FromHex("#3E4A2A");
    public static readonly Color Gore = Color.FromHex("#5A0F12");
    public static readonly Color PutridEyes = Color.FromHex("#D7E36A");

    public static readonly Color Metal = Color.FromHex("#7C8791");
    public static readonly Color MetalDark = Color.FromHex("#565F68");
    public static readonly Color Rivet = Color.FromHex("#B5BEC6");
    public static readonly Color MetalEyes = Color.FromHex("#9FE8FF");

    /// <summary>Rusty iron of the skeleton's sword and the metal zombie's chains.</summary>
    public static readonly Color Rust = Color.FromHex("#7A4A2E");

    /// <summary>
    /// Also tints the burst of particles where a boss rises, so changing it alters that effect too.
    /// </summary>
    public static readonly Color BossEyes = Color.FromHex("#FF2A2A");
    public static readonly Color Crown = Color.FromHex("#D9A93A");
    public static readonly Color Horn = Color.FromHex("#D9D2C3");

    public static readonly Color HitFlash = Color.FromHex("#FF4040");
    /// <summary>
    /// Same value as Gore but a separate entry, so splats can be recoloured without touching
    /// anything that uses Gore.
    /// </summary>
    public static readonly Color Blood = Color.FromHex("#5A0F12");
    /// <summary>
    /// Start colour of the flakes a dying body gives off.
    /// </summary>
    public static readonly Color Ash = Color.FromHex("#1A1A1A");
    public static readonly Color HealthFill = Color.FromHex("#E5484D");
}
