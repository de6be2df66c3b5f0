namespace Engine.UI;

/// <summary>
/// Glyph widths of the UI's typeface, so that line breaks, alignment and link hit tests agree with what
/// the backend draws. The window backend installs one that reads its loaded font
/// (<see cref="TextMetrics.measurer"/>); headless runs use an approximation of Inter's widths.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How many pixels the pen moves after <paramref name="c"/> drawn at <paramref name="pixelSize"/>.
    /// (The window's faces are rasterised at a few sizes with whole-pixel advances, so widths do not
    /// scale exactly with the size; measuring at the drawn size keeps layout and drawing in step.)</summary>
    float Advance(char c, bool bold, float pixelSize);
}
