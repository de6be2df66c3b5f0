using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's typefaces for everything that draws text in the window (the screen UI, title cards): the
/// shipped Inter faces, regular for body text and bold for numbers and titles. Each face is rasterised at
/// a few pixel sizes on first use and a text is drawn from the nearest size at or above the one asked
/// for, so it stays sharp from small windows to 4K. Without the files raylib's own pixel font stands in.
/// Call from the window's thread only, after the window opened.
/// </summary>
public static class Fonts
{
    // Atlas sizes in pixels; a size above the last is drawn scaled up from it.
    private static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96, 128];

    private static readonly Dictionary<int, Font> loaded = new();
    private static readonly Utf8TextCache texts = new();
    private static string? regularPath;
    private static string? boldPath;

    /// <summary>True when the regular face loaded from its file (not the fallback).</summary>
    public static bool Shipped { get; private set; }

    /// <summary>Sets the font files (TTF or OTF); missing ones fall back. Forgets faces loaded before.</summary>
    public static void Configure(string? regularFontPath, string? boldFontPath)
    {
        UnloadAll();
        regularPath = regularFontPath;
        boldPath = boldFontPath;
        Shipped = !string.IsNullOrEmpty(regularPath) && File.Exists(regularPath) && IsLoaded(Get(24f));
    }

    /// <summary>The face to draw text of <paramref name="pixelSize"/> with.</summary>
    public static Font Get(float pixelSize, bool bold = false)
    {
        var atlas = AtlasSizes[^1];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] >= pixelSize) { atlas = AtlasSizes[i]; break; }
        }
        var key = bold ? -atlas : atlas;
        if (loaded.TryGetValue(key, out var font)) return font;
        font = Load(bold ? boldPath ?? regularPath : regularPath, atlas);
        // A missing bold face borrows the regular one.
        if (bold && !IsLoaded(font)) font = Get(pixelSize, bold: false);
        loaded[key] = font;
        return font;
    }

    /// <summary>Letter spacing in pixels: raylib's own font needs a gap of a tenth of the size.</summary>
    public static float SpacingFor(Font font, float pixelSize) => IsLoaded(font) ? 0f : pixelSize / 10f;

    /// <summary>The width and height <paramref name="text"/> takes at <paramref name="pixelSize"/>.</summary>
    public static unsafe Vector2 Measure(string text, float pixelSize, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, pixelSize);
        var font = Get(pixelSize, bold);
        fixed (byte* p = texts.Get(text)) return RL.MeasureTextEx(font, (sbyte*)p, pixelSize, SpacingFor(font, pixelSize));
    }

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (window
    /// pixels, origin top-left). Does not allocate for texts drawn before.</summary>
    public static unsafe void Draw(string text, Vector2 topLeft, float pixelSize, Raylib_cs.Color colour, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = Get(pixelSize, bold);
        fixed (byte* p = texts.Get(text)) RL.DrawTextEx(font, (sbyte*)p, topLeft, pixelSize, SpacingFor(font, pixelSize), colour);
    }

    /// <summary>Frees every loaded face (the window is closing).</summary>
    public static void UnloadAll()
    {
        foreach (var (_, font) in loaded)
        {
            if (IsLoaded(font)) RL.UnloadFont(font);
        }
        loaded.Clear();
    }

    private static bool IsLoaded(Font font) => font.Texture.Id != 0 && font.Texture.Id != RL.GetFontDefault().Texture.Id;

    private static Font Load(string? path, int atlasSize)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return RL.GetFontDefault();
        var codepoints = Latin1();
        // raylib warns about every glyph taller than the atlas size (| and accented capitals); that is expected.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var font = RL.LoadFontEx(path, atlasSize, codepoints, codepoints.Length);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsFontValid(font) || !IsLoaded(font)) return RL.GetFontDefault();
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Printable ASCII and Latin-1: enough for the game's texts in English and Spanish.
    private static int[] Latin1()
    {
        var codepoints = new int[95 + 96];
        for (var i = 0; i < 95; i++) codepoints[i] = 32 + i;
        for (var i = 0; i < 96; i++) codepoints[95 + i] = 160 + i;
        return codepoints;
    }
}
