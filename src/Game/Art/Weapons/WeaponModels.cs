using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Weapons;

/// <summary>
/// The three guns as shapes: origin at the grip (where the right hand holds it), barrel along +Z, top
/// along +Y, each with a "Muzzle" point at the barrel's end. A little larger than life so that they read
/// from the follow camera's height. The templates add the firing components.
/// </summary>
public static class WeaponModels
{
    public const string MuzzleName = "Muzzle";

    /// <summary>Muzzle positions from the grip, in metres.</summary>
    public static readonly Vector3 PistolMuzzle = new(0f, 0.06f, 0.36f);
    public static readonly Vector3 ShotgunMuzzle = new(0f, 0.05f, 0.8f);
    public static readonly Vector3 RifleMuzzle = new(0f, 0.045f, 0.86f);

    private static readonly Mesh Grip = MeshFactory.Cube(new Vector3(0.06f, 0.15f, 0.075f));
    private static readonly Mesh Slide = MeshFactory.Cube(new Vector3(0.085f, 0.1f, 0.34f));
    private static readonly Mesh Receiver = MeshFactory.Cube(new Vector3(0.085f, 0.11f, 0.26f));
    private static readonly Mesh Stock = MeshFactory.Cube(new Vector3(0.07f, 0.13f, 0.3f));
    private static readonly Mesh RifleBody = MeshFactory.Cube(new Vector3(0.075f, 0.1f, 0.52f));
    private static readonly Mesh Magazine = MeshFactory.Cube(new Vector3(0.05f, 0.16f, 0.07f));
    private static readonly Mesh ThickBarrel = MeshFactory.Cylinder(0.035f, 0.62f, 8);
    private static readonly Mesh ThinBarrel = MeshFactory.Cylinder(0.022f, 0.4f, 8);
    private static readonly Mesh Pump = MeshFactory.Cylinder(0.048f, 0.2f, 8);
    private static readonly Mesh Scope = MeshFactory.Cylinder(0.03f, 0.2f, 8);

    private static readonly Material Metal = ModelKit.Lit(Palette.Gun, "Gun", 0.6f);
    private static readonly Material DarkMetal = ModelKit.Lit(Palette.GunDark, "Gun (dark)", 0.4f);
    private static readonly Material WoodFurniture = ModelKit.Lit(Palette.Wood, "Gun Wood", 0.15f);

    // Cylinders stand on Y; a quarter turn about X lays them along the barrel.
    private static readonly Quaternion AlongBarrel = ModelKit.Pitch(90f);

    public static GameObject Pistol()
    {
        var root = new GameObject("Pistol");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.045f, -0.01f), ModelKit.Pitch(14f));
        ModelKit.Part("Slide", root.transform, Slide, Metal, new Vector3(0f, 0.06f, 0.18f));
        ModelKit.Joint(MuzzleName, root.transform, PistolMuzzle);
        return root;
    }

    public static GameObject Shotgun()
    {
        var root = new GameObject("Shotgun");
        ModelKit.Part("Grip", root.transform, Grip, DarkMetal, new Vector3(0f, -0.05f, -0.02f), ModelKit.Pitch(18f));
        ModelKit.Part("Receiver", root.transform, Receiver, DarkMetal, new Vector3(0f, 0.04f, 0.08f));
        ModelKit.Part("Barrel", root.transform, ThickBarrel, Metal, new Vector3(0f, 0.05f, 0.5f), AlongBarrel);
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
        ModelKit.Part("Barrel", root.transform, ThinBarrel, DarkMetal, new Vector3(0f, 0.045f, 0.66f), AlongBarrel);
        ModelKit.Part("Magazine", root.transform, Magazine, DarkMetal, new Vector3(0f, -0.08f, 0.16f), ModelKit.Pitch(-12f));
        ModelKit.Part("Scope", root.transform, Scope, DarkMetal, new Vector3(0f, 0.12f, 0.16f), AlongBarrel);
        ModelKit.Part("Stock", root.transform, Stock, DarkMetal, new Vector3(0f, 0.0f, -0.2f), ModelKit.Pitch(-6f));
        ModelKit.Joint(MuzzleName, root.transform, RifleMuzzle);
        return root;
    }
}
