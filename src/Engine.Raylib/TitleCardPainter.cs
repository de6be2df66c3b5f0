using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws every live <see cref="TitleCard"/> of the active scene centred on the screen. The cards are
/// looked up once per loaded scene (a search allocates), so a card added after the load shows from the
/// next scene on.
/// </summary>
internal sealed class TitleCardPainter
{
    private static readonly Color TextColour = RaylibColours.From(UiPalette.Text);
    private static readonly Color AccentColour = RaylibColours.From(UiPalette.Accent);

    // Sizes as parts of the window height, so the title scales with the window.
    private const float TitleHeightShare = 0.12f;
    private const float SubtitleHeightShare = 0.034f;

    private readonly List<TitleCard> cards = new();
    private Scene? scannedScene;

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
        DrawCentred(card.text ?? "", bold: true, titleSize, top, width, TextColour);
        if (hasSubtitle) DrawCentred(card.subtitle, bold: false, subtitleSize, top + titleSize + gap, width, AccentColour);
    }

    private static void DrawCentred(string text, bool bold, float size, float top, int width, Color colour)
    {
        if (text.Length == 0) return;
        var measured = Fonts.Measure(text, size, bold);
        Fonts.Draw(text, new Vector2(MathF.Round((width - measured.X) * 0.5f), MathF.Round(top)), size, colour, bold);
    }
}
