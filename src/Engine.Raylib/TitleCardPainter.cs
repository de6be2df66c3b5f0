using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws every live <see cref="TitleCard"/> of the active scene centred on the screen. The cards are
/// looked up once per loaded scene (a search allocates), so a card added after the load shows from the
/// next scene on; the full rendering model replaces this.
/// </summary>
internal sealed unsafe class TitleCardPainter : IDisposable
{
    // Text #F2F2F2 and accent #FFB000 of the palette.
    private static readonly Color TextColour = new(242, 242, 242, 255);
    private static readonly Color AccentColour = new(255, 176, 0, 255);

    // Sizes as parts of the window height, so the title scales with the window.
    private const float TitleHeightShare = 0.12f;
    private const float SubtitleHeightShare = 0.034f;

    private readonly List<TitleCard> cards = new();
    private readonly Utf8TextCache texts = new();
    private readonly FontPair fonts;
    private Scene? scannedScene;

    public TitleCardPainter(string? regularFontPath, string? boldFontPath)
    {
        fonts = FontPair.Load(regularFontPath, boldFontPath);
    }

    /// <summary>True when at least one of the shipped fonts loaded (else raylib's own font is used).</summary>
    public bool UsesShippedFonts => fonts.Shipped;

    public void Draw(int width, int height)
    {
        RefreshCards();
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card is null || !card.isActiveAndEnabled) continue;
            DrawCard(card, width, height);
        }
    }

    public void Dispose() => fonts.Dispose();

    private void RefreshCards()
    {
        var scene = SceneManager.GetActiveScene();
        if (ReferenceEquals(scene, scannedScene)) return;
        scannedScene = scene;
        cards.Clear();
        cards.AddRange(EngineObject.FindObjectsOfType<TitleCard>(includeInactive: true));
    }

    private void DrawCard(TitleCard card, int width, int height)
    {
        var titleSize = Math.Clamp(height * TitleHeightShare, 28f, 400f);
        var subtitleSize = Math.Clamp(height * SubtitleHeightShare, 14f, 120f);
        var hasSubtitle = !string.IsNullOrEmpty(card.subtitle);
        var gap = hasSubtitle ? subtitleSize * 0.9f : 0f;
        var block = titleSize + (hasSubtitle ? gap + subtitleSize : 0f);
        var top = (height - block) * 0.5f;
        DrawCentred(fonts.Bold, card.text ?? "", titleSize, top, width, TextColour);
        if (hasSubtitle) DrawCentred(fonts.Regular, card.subtitle, subtitleSize, top + titleSize + gap, width, AccentColour);
    }

    private void DrawCentred(Font font, string text, float size, float top, int width, Color colour)
    {
        if (text.Length == 0) return;
        var bytes = texts.Get(text);
        var spacing = fonts.SpacingFor(font, size);
        fixed (byte* p = bytes)
        {
            var measured = Raylib_cs.Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
            var at = new Vector2(MathF.Round((width - measured.X) * 0.5f), MathF.Round(top));
            Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, colour);
        }
    }
}
