namespace Engine.UI;

/// <summary>The glyph widths every <see cref="Text"/> lays out with. Changing the measurer lays every
/// text out again on its next use.</summary>
public static class TextMetrics
{
    /// <summary>Line height as a multiple of the font size (Inter's ascent to descent plus a little air).</summary>
    public const float LineHeightEm = 1.2f;

    private static ITextMeasurer current = ApproximateTextMeasurer.Instance;

    /// <summary>Null puts the headless approximation back.</summary>
    public static ITextMeasurer measurer
    {
        get => current;
        set
        {
            current = value ?? ApproximateTextMeasurer.Instance;
            version++;
        }
    }

    /// <summary>Bumped whenever the measurer changes.</summary>
    public static int version { get; private set; }
}
