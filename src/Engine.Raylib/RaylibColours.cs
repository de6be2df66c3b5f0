using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Engine colours (0 to 1, tints may run over 1) to raylib's bytes, clamped: for the UI, the scene
/// passes and the title cards alike.</summary>
internal static class RaylibColours
{
    public static RaylibColor From(Engine.Core.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>A palette colour from the icon itself, multiplied by the image's tint.</summary>
    public static RaylibColor Tinted(uint rgb, Engine.Core.Color tint, float alpha = 1f) =>
        new(Byte(((rgb >> 16) & 0xFF) / 255f * tint.r), Byte(((rgb >> 8) & 0xFF) / 255f * tint.g), Byte((rgb & 0xFF) / 255f * tint.b), Byte(alpha * tint.a));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
