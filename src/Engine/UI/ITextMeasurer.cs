namespace Engine.UI;

/// <summary>
/// Glyph widths of the UI's typeface, so that line breaks, alignment and link hit tests agree with what
/// the backend draws. The window backend installs one that reads its loaded font
/// (<see cref="TextMetrics.measurer"/>); headless runs use an approximation of Inter's widths.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after <paramref name="c"/>, as a fraction of the font size.</summary>
    float Advance(char c, bool bold);
}
