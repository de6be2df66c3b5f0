using Engine.UI;
using EngineColor = Engine.Core.Color;

namespace Engine.Raylib.UI;

/// <summary>The picture icons: resources, health, weapons, a skull — each in its own palette, tinted.</summary>
internal static class PicturePainter
{
    public static void Draw(IconId icon, ShapeKit k, EngineColor t)
    {
        switch (icon)
        {
            case IconId.Coin:
                k.Circle(0f, 0f, 1f, RaylibColours.Tinted(0xC8961E, t));
                k.Circle(0f, 0f, 0.82f, RaylibColours.Tinted(0xFFC93C, t));
                k.Ring(0f, 0f, 0.5f, 0.6f, RaylibColours.Tinted(0xE0A826, t));
                k.Circle(-0.35f, -0.4f, 0.14f, RaylibColours.Tinted(0xFFF2B3, t));
                break;
            case IconId.Log:
                k.Box(-0.95f, -0.42f, 0.55f, 0.42f, RaylibColours.Tinted(0xA0522D, t));
                k.Box(-0.95f, -0.42f, 0.55f, -0.22f, RaylibColours.Tinted(0xB8693E, t));
                k.Circle(0.55f, 0f, 0.42f, RaylibColours.Tinted(0xD9A066, t));
                k.Ring(0.55f, 0f, 0.18f, 0.26f, RaylibColours.Tinted(0x8B4513, t));
                break;
            case IconId.Rock:
                k.Quad(-0.9f, 0.55f, -0.6f, -0.45f, 0.1f, -0.8f, 0.85f, 0.6f, RaylibColours.Tinted(0x9AA0A6, t));
                k.Tri(-0.6f, -0.45f, 0.1f, -0.8f, -0.05f, 0.05f, RaylibColours.Tinted(0xB5BAC0, t));
                k.Tri(0.1f, -0.8f, 0.85f, 0.6f, -0.05f, 0.05f, RaylibColours.Tinted(0x7C8288, t));
                break;
            case IconId.Orb:
                k.Circle(0f, 0f, 1f, RaylibColours.Tinted(0x6A3DB8, t, 0.3f));
                k.Circle(0f, 0f, 0.78f, RaylibColours.Tinted(0x6A3DB8, t));
                k.Circle(-0.25f, -0.28f, 0.26f, RaylibColours.Tinted(0xB99AF0, t));
                break;
            case IconId.Rune:
                k.Quad(-0.62f, -0.95f, 0.62f, -0.95f, 0.7f, 0.95f, -0.7f, 0.95f, RaylibColours.Tinted(0x2A3342, t));
                k.Line(0f, -0.6f, 0f, 0.6f, 0.13f, RaylibColours.Tinted(0x38D6E0, t));
                k.Line(0f, -0.15f, 0.35f, -0.5f, 0.13f, RaylibColours.Tinted(0x38D6E0, t));
                k.Line(0f, 0.15f, -0.35f, 0.45f, 0.13f, RaylibColours.Tinted(0x38D6E0, t));
                break;
            case IconId.Ingot:
                k.Quad(-0.55f, -0.35f, 0.55f, -0.35f, 0.95f, 0.05f, -0.95f, 0.05f, RaylibColours.Tinted(0xDDE2E7, t));
                k.Box(-0.95f, 0.05f, 0.95f, 0.5f, RaylibColours.Tinted(0xC0C7CF, t));
                k.Box(-0.95f, 0.4f, 0.95f, 0.5f, RaylibColours.Tinted(0x9AA3AD, t));
                break;
            case IconId.Heart:
                var red = RaylibColours.Tinted(0xE5484D, t);
                k.Circle(-0.45f, -0.3f, 0.5f, red);
                k.Circle(0.45f, -0.3f, 0.5f, red);
                k.Tri(-0.93f, -0.15f, 0.93f, -0.15f, 0f, 0.9f, red);
                break;
            case IconId.Skull:
                var bone = RaylibColours.Tinted(0xE8E2CF, t);
                var socket = RaylibColours.Tinted(0x1A1A1A, t);
                k.Circle(0f, -0.15f, 0.8f, bone);
                k.Box(-0.42f, 0.35f, 0.42f, 0.9f, bone);
                k.Circle(-0.32f, -0.1f, 0.22f, socket);
                k.Circle(0.32f, -0.1f, 0.22f, socket);
                k.Tri(0f, 0.15f, -0.1f, 0.35f, 0.1f, 0.35f, socket);
                break;
            default: Weapon(icon, k, t); break;
        }
    }

    private static void Weapon(IconId icon, ShapeKit k, EngineColor t)
    {
        var metal = RaylibColours.Tinted(0x6B6F78, t);
        var dark = RaylibColours.Tinted(0x3A3D44, t);
        var wood = RaylibColours.Tinted(0x6B4A2F, t);
        switch (icon)
        {
            case IconId.Pistol:
                k.Box(-0.75f, -0.45f, 0.8f, -0.1f, metal);
                k.Quad(-0.7f, -0.1f, -0.2f, -0.1f, -0.3f, 0.7f, -0.75f, 0.7f, dark);
                k.Box(-0.15f, -0.1f, 0.05f, 0.15f, dark);
                break;
            case IconId.Shotgun:
                k.Box(-0.3f, -0.3f, 0.98f, -0.12f, metal);
                k.Box(-0.1f, -0.12f, 0.7f, 0.02f, dark);
                k.Quad(-0.98f, -0.2f, -0.3f, -0.3f, -0.3f, 0.05f, -0.9f, 0.3f, wood);
                break;
            case IconId.Rifle:
                k.Box(-0.45f, -0.24f, 0.98f, -0.1f, metal);
                k.Box(-0.3f, -0.1f, 0.3f, 0.08f, dark);
                k.Box(0.0f, 0.08f, 0.12f, 0.45f, dark);
                k.Quad(-0.98f, -0.18f, -0.45f, -0.24f, -0.45f, 0.08f, -0.95f, 0.25f, wood);
                k.Box(-0.1f, -0.4f, 0.25f, -0.24f, dark);
                break;
        }
    }
}
