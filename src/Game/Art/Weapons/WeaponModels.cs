/*
 * Builds seven guns from boxes and cylinders. Meshes and materials are static, created once when
 * the class is first used, and several are shared between guns, so resizing one reshapes each gun
 * that uses it. Each builder makes a fresh root object on each call, hangs its parts on it through
 * ModelKit.Part in grip-relative metres, and ends with an empty joint at that gun's muzzle
 * position. Muzzle positions are written by hand beside the part offsets, so moving or scaling a
 * barrel means updating its muzzle constant too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Pickups;

namespace Game.Art.Weapons;

/// <summary>
/// The guns as shapes: origin at the grip (where the right hand holds it), barrel along +Z, top along +Y,
/// each with a "Muzzle" point at the barrel's end. A little larger than life so that they read from the
/// follow camera's height, and each with a silhouette of its own: the revolver's drum, the sawn-off's twin
/// stubs, the carbine's curved magazine, the repeater's drum and glowing runes. The templates add the
/// firing components.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Shared by all the builders, so the muzzle point can be looked up by one name whichever gun
    /// is held.
    /// </summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>Muzzle positions from the grip, in metres.</summary>
    public static readonly Vector3 PistolMuzzle = new(0f, 0.06f, 0.36f);
    /// <summary>
    /// Barrel centre 0.5 plus half its 0.62 length ends at 0.81, so the point sits 1 cm inside the
    /// tip.
    /// </summary>
    public static readonly Vector3 ShotgunMuzzle = new(0f, 0.05f, 0.8f);
    /// <summary>
    /// Exactly the barrel's tip: centre 0.66 plus half of 0.4 is 0.86.
    /// </summary>
    public static readonly Vector3 RifleMuzzle = new(0f, 0.045f, 0.86f);
    public static readonly Vector3 RevolverMuzzle = new(0f, 0.07f, 0.5f);
    /// <summary>
    /// X stays 0, which puts the single point midway between the two barrels, level with their tips
    /// (0.34 + 0.18 = 0.52).
    /// </summary>
    public static readonly Vector3 SawnOffMuzzle = new(0f, 0.05f, 0.52f);
    public static readonly Vector3 CarbineMuzzle = new(0f, 0.05f, 0.7f);
    public static readonly Vector3 RepeaterMuzzle = new(0f, 0.06f, 1f);

    private static readonly Mesh Grip = MeshFactory.Cube(new Vector3(0.06f, 0.15f, 0.075f));
    private static readonly Mesh Slide = MeshFactory.Cube(new Vector3(0.085f, 0.1f, 0.34f));
    private static readonly Mesh Receiver = MeshFactory.Cube(new Vector3(0.085f, 0.11f, 0.26f));
    /// <summary>
    /// Also serves as the sawn-off's grip, shortened by a scale there, so a change here alters that
    /// gun's handle as well as the long guns' stocks.
    /// </summary>
    private static readonly Mesh Stock = MeshFactory.Cube(new Vector3(0.07f, 0.13f, 0.3f));
    private static readonly Mesh RifleBody = MeshFactory.Cube(new Vector3(0.075f, 0.1f, 0.52f));
    private static readonly Mesh Magazine = MeshFactory.Cube(new Vector3(0.05f, 0.16f, 0.07f));
    /// <summary>
    /// Cylinder sizes are radius, length and number of sides; the length runs along Y until the
    /// part is turned.
    /// </summary>
    private static readonly Mesh ThickBarrel = MeshFactory.Cylinder(0.035f, 0.62f, 8);
    private static readonly Mesh ThinBarrel = MeshFactory.Cylinder(0.022f, 0.4f, 8);
    private static readonly Mesh Pump = MeshFactory.Cylinder(0.048f, 0.2f, 8);
    private static readonly Mesh Scope = MeshFactory.Cylinder(0.03f, 0.2f, 8);
    private static readonly Mesh Drum = MeshFactory.Cylinder(0.06f, 0.1f, 8);
    private static readonly Mesh LongThinBarrel = MeshFactory.Cylinder(0.022f, 0.34f, 8);
    private static readonly Mesh StubBarrel = MeshFactory.Cylinder(0.032f, 0.36f, 8);
    /// <summary>
    /// A straight box in itself; the carbine's steep tilt is what suggests the curve.
    /// </summary>
    private static readonly Mesh CurvedMagazine = MeshFactory.Cube(new Vector3(0.05f, 0.2f, 0.08f));
    private static readonly Mesh Handguard = MeshFactory.Cube(new Vector3(0.08f, 0.08f, 0.26f));
    private static readonly Mesh LongBody = MeshFactory.Cube(new Vector3(0.09f, 0.12f, 0.6f));
    private static readonly Mesh BigDrum = MeshFactory.Cylinder(0.1f, 0.09f, 10);
    private static readonly Mesh RuneStrip = MeshFactory.Cube(new Vector3(0.095f, 0.025f, 0.4f));

    private static readonly Material Metal = ModelKit.Lit(Palette.Gun, "Gun", 0.6f);
    private static readonly Material DarkMetal = ModelKit.Lit(Palette.GunDark, "Gun (dark)", 0.4f);
    private static readonly Material WoodFurniture = ModelKit.Lit(Palette.Wood, "Gun Wood", 0.15f);
    private static readonly Material Runes = ModelKit.Glowing(PickupPalette.Rune, "Gun Runes", 0.9f);

    // Cylinders stand on Y; a quarter turn about X lays them along the barrel.
    private static readonly Quaternion AlongBarrel = ModelKit.Pitch(90f);

    public static GameObject Pistol()
    {
        var root = new GameObject("Pistol");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.045f, -0.01f), ModelKit.Pitch(14f));
        // The slide doubles as the barrel: its front face is at 0.18 + 0.17 = 0.35, 1 cm behind
        // the muzzle point.
        ModelKit.Part("Slide", root.transform, Slide, Metal, new Vector3(0f, 0.06f, 0.18f));
        ModelKit.Joint(MuzzleName, root.transform, PistolMuzzle);
        return root;
    }

    public static GameObject Shotgun()
    {
        var root = new GameObject("Shotgun");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.05f, -0.02f), ModelKit.Pitch(18f));
        ModelKit.Part("Receiver", root.transform, Receiver, DarkMetal, new Vector3(0f, 0.04f, 0.08f));
        // Starts at 0.19, 2 cm inside the receiver, whose front is at 0.21, so no gap shows at the
        // join.
        ModelKit.Part("Barrel", root.transform, ThickBarrel, Metal, new Vector3(0f, 0.05f, 0.5f), AlongBarrel);
        // Hung 4 cm below the barrel's axis; with a radius of 0.048 it still overlaps the barrel
        // and reads as one piece with it.
        ModelKit.Part("Pump", root.transform, Pump, WoodFurniture, new Vector3(0f, 0.01f, 0.42f), AlongBarrel);
        ModelKit.Part("Stock", root.transform, Stock, WoodFurniture, new Vector3(0f, -0.01f, -0.2f), ModelKit.Pitch(-8f));
        ModelKit.Joint(MuzzleName, root.transform, ShotgunMuzzle);
        return root;
    }

    public static GameObject Rifle()
    {
        var root = new GameObject("Rifle");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.05f, -0.02f), ModelKit.Pitch(18f));
        ModelKit.Part("Body", root.transform, RifleBody, Metal, new Vector3(0f, 0.035f, 0.2f));
        // The back end, 0.66 - 0.2 = 0.46, just meets the body's front at 0.2 + 0.26, so moving
        // either one alone opens a gap or buries the barrel.
        ModelKit.Part("Barrel", root.transform, ThinBarrel, DarkMetal, new Vector3(0f, 0.045f, 0.66f), AlongBarrel);
        ModelKit.Part("Magazine", root.transform, Magazine, DarkMetal, new Vector3(0f, -0.08f, 0.16f), ModelKit.Pitch(-12f));
        ModelKit.Part("Scope", root.transform, Scope, DarkMetal, new Vector3(0f, 0.12f, 0.16f), AlongBarrel);
        ModelKit.Part("Stock", root.transform, Stock, DarkMetal, new Vector3(0f, 0.0f, -0.2f), ModelKit.Pitch(-6f));
        ModelKit.Joint(MuzzleName, root.transform, RifleMuzzle);
        return root;
    }

    public static GameObject Revolver()
    {
        var root = new GameObject("Revolver");
        ModelKit.Part("Grip", root.transform, Grip, WoodFurniture, new Vector3(0f, -0.05f, -0.02f), ModelKit.Pitch(22f));
        // Shrinks the shared receiver to about 0.077 wide and 0.156 long. The drum, 0.12 across,
        // then bulges out on both sides and keeps the revolver's outline recognisable.
        ModelKit.Part("Frame", root.transform, Receiver, DarkMetal, new Vector3(0f, 0.05f, 0.06f), localScale: new Vector3(0.9f, 0.8f, 0.6f));
        ModelKit.Part("Drum", root.transform, Drum, Metal, new Vector3(0f, 0.06f, 0.1f), AlongBarrel);
        // Begins at 0.15, right where the drum's front face ends (0.1 + 0.05).
        ModelKit.Part("Barrel", root.transform, LongThinBarrel, Metal, new Vector3(0f, 0.07f, 0.32f), AlongBarrel);
        ModelKit.Joint(MuzzleName, root.transform, RevolverMuzzle);
        return root;
    }

    public static GameObject SawnOff()
    {
        // The object's name differs from the method's, so a lookup by name has to use this text.
        var root = new GameObject("Sawn-off Shotgun");
        ModelKit.Part("Grip", root.transform, Stock, WoodFurniture, new Vector3(0f, -0.04f, -0.06f), ModelKit.Pitch(28f), new Vector3(1f, 1f, 0.55f));
        ModelKit.Part("Breech", root.transform, Receiver, DarkMetal, new Vector3(0f, 0.04f, 0.1f), localScale: new Vector3(1.2f, 1f, 0.7f));
        // With a radius of 0.032 and centres 0.033 either side of the middle, the barrels stay 2
        // mm apart and read as two.
        ModelKit.Part("Left Barrel", root.transform, StubBarrel, Metal, new Vector3(-0.033f, 0.05f, 0.34f), AlongBarrel);
        ModelKit.Part("Right Barrel", root.transform, StubBarrel, Metal, new Vector3(0.033f, 0.05f, 0.34f), AlongBarrel);
        ModelKit.Joint(MuzzleName, root.transform, SawnOffMuzzle);
        return root;
    }

    public static GameObject Carbine()
    {
        var root = new GameObject("Carbine");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.05f, -0.02f), ModelKit.Pitch(18f));
        ModelKit.Part("Body", root.transform, RifleBody, DarkMetal, new Vector3(0f, 0.035f, 0.12f), localScale: new Vector3(1f, 1f, 0.7f));
        ModelKit.Part("Handguard", root.transform, Handguard, WoodFurniture, new Vector3(0f, 0.03f, 0.42f));
        // Scale applies before the turn, so the cylinder's length is the Y factor: 0.4 * 0.75 =
        // 0.3, which puts the tip at 0.55 + 0.15 = 0.7, the carbine's muzzle.
        ModelKit.Part("Barrel", root.transform, ThinBarrel, Metal, new Vector3(0f, 0.05f, 0.55f), AlongBarrel, new Vector3(1f, 0.75f, 1f));
        ModelKit.Part("Magazine", root.transform, CurvedMagazine, Metal, new Vector3(0f, -0.1f, 0.2f), ModelKit.Pitch(-24f));
        ModelKit.Part("Stock", root.transform, Stock, WoodFurniture, new Vector3(0f, -0.01f, -0.18f), ModelKit.Pitch(-6f), new Vector3(1f, 0.9f, 0.8f));
        ModelKit.Joint(MuzzleName, root.transform, CarbineMuzzle);
        return root;
    }

    public static GameObject Repeater()
    {
        var root = new GameObject("Repeater");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.05f, -0.02f), ModelKit.Pitch(18f));
        ModelKit.Part("Body", root.transform, LongBody, DarkMetal, new Vector3(0f, 0.04f, 0.28f));
        // Centred on the body's top face (0.04 + 0.06 = 0.1) and 5 mm wider than the body, so the
        // glow stands proud above and at both sides instead of sharing a surface with it.
        ModelKit.Part("Runes", root.transform, RuneStrip, Runes, new Vector3(0f, 0.1f, 0.3f));
        // Y is again the length: 0.62 * 0.7 = 0.434, so the tip lies at about 0.997, just short of
        // the muzzle point at 1.
        ModelKit.Part("Barrel", root.transform, ThickBarrel, Metal, new Vector3(0f, 0.06f, 0.78f), AlongBarrel, new Vector3(0.8f, 0.7f, 0.8f));
        // Rolled rather than pitched, so the drum's axis lies across the gun and its round face
        // shows from the side, unlike the revolver's drum, which lies along the barrel. Its top
        // reaches 2 cm into the body.
        ModelKit.Part("Drum", root.transform, BigDrum, Metal, new Vector3(0f, -0.1f, 0.24f), ModelKit.Roll(90f));
        ModelKit.Part("Stock", root.transform, Stock, DarkMetal, new Vector3(0f, 0.0f, -0.2f), ModelKit.Pitch(-6f));
        ModelKit.Joint(MuzzleName, root.transform, RepeaterMuzzle);
        return root;
    }
}
