using Engine.Core;
using Engine.UI;

namespace Game.Art.Icons;

/// <summary>The weapons' side views in gunmetal, dark steel and wood.</summary>
internal static class WeaponPictures
{
    private static readonly Color Metal = Color.FromHex("#6B6F78");
    private static readonly Color Dark = Color.FromHex("#3A3D44");
    private static readonly Color Wood = Color.FromHex("#6B4A2F");

    public static Picture Pistol() => new PictureBuilder("Pistol")
        .Box(-0.75f, -0.45f, 0.8f, -0.1f, Metal)
        .Quad(-0.7f, -0.1f, -0.2f, -0.1f, -0.3f, 0.7f, -0.75f, 0.7f, Dark)
        .Box(-0.15f, -0.1f, 0.05f, 0.15f, Dark)
        .Build();

    public static Picture Shotgun() => new PictureBuilder("Shotgun")
        .Box(-0.3f, -0.3f, 0.98f, -0.12f, Metal)
        .Box(-0.1f, -0.12f, 0.7f, 0.02f, Dark)
        .Quad(-0.98f, -0.2f, -0.3f, -0.3f, -0.3f, 0.05f, -0.9f, 0.3f, Wood)
        .Build();

    public static Picture Rifle() => new PictureBuilder("Rifle")
        .Box(-0.45f, -0.24f, 0.98f, -0.1f, Metal)
        .Box(-0.3f, -0.1f, 0.3f, 0.08f, Dark)
        .Box(0.0f, 0.08f, 0.12f, 0.45f, Dark)
        .Quad(-0.98f, -0.18f, -0.45f, -0.24f, -0.45f, 0.08f, -0.95f, 0.25f, Wood)
        .Box(-0.1f, -0.4f, 0.25f, -0.24f, Dark)
        .Build();
}
