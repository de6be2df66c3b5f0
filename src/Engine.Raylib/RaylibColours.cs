using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Engine colours (0 to 1, tints may run over 1) to raylib's bytes, clamped: for the UI, the scene
/// passes and the title cards alike.</summary>
internal static class RaylibColours
{
    public static RaylibColor From(Engine.Core.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>A picture's own colour multiplied by the image's tint.</summary>
    public static RaylibColor Tinted(Engine.Core.Color own, Engine.Core.Color tint) =>
        new(Byte(own.r * tint.r), Byte(own.g * tint.g), Byte(own.b * tint.b), Byte(own.a * tint.a));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
