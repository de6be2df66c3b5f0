using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The body and title fonts, loaded from files when they can be, else raylib's own font.</summary>
internal sealed class FontPair : IDisposable
{
    // Glyph atlas size in pixels: text is drawn scaled from it with bilinear filtering.
    private const int RegularAtlasSize = 48;
    private const int BoldAtlasSize = 96;

    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    private FontPair(Font regular, bool ownsRegular, Font bold, bool ownsBold)
    {
        Regular = regular;
        Bold = bold;
        this.ownsRegular = ownsRegular;
        this.ownsBold = ownsBold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public bool Shipped => ownsRegular || ownsBold;

    public static FontPair Load(string? regularPath, string? boldPath)
    {
        var ownsRegular = TryLoad(regularPath, RegularAtlasSize, out var regular);
        var ownsBold = TryLoad(boldPath, BoldAtlasSize, out var bold);
        // A missing bold face borrows the regular one before falling back further.
        if (!ownsBold && ownsRegular) bold = regular;
        return new FontPair(regular, ownsRegular, bold, ownsBold);
    }

    /// <summary>Letter spacing in pixels: raylib's own font needs a gap of a tenth of the size.</summary>
    public float SpacingFor(Font font, float size) => IsDefault(font) ? size / 10f : 0f;

    public void Dispose()
    {
        if (ownsRegular) Raylib_cs.Raylib.UnloadFont(Regular);
        if (ownsBold) Raylib_cs.Raylib.UnloadFont(Bold);
    }

    private static bool IsDefault(Font font) => font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id;

    private static bool TryLoad(string? path, int atlasSize, out Font font)
    {
        font = Raylib_cs.Raylib.GetFontDefault();
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return false;
        var codepoints = Latin1();
        // raylib warns about every glyph taller than the atlas size (| and accented capitals); that is expected.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var loaded = Raylib_cs.Raylib.LoadFontEx(path, atlasSize, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib_cs.Raylib.IsFontValid(loaded) || IsDefault(loaded)) return false;
        Raylib_cs.Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        font = loaded;
        return true;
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
