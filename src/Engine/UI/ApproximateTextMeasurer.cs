namespace Engine.UI;

/// <summary>
/// Inter's widths in rough classes (narrow, round, wide, capitals, figures): close enough for headless
/// layout and tests, and the same on every machine.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    // Bold faces run about 5% wider.
    private const float BoldWidening = 1.05f;

    public float Advance(char c, bool bold, float pixelSize)
    {
        var w = Regular(c) * pixelSize;
        return bold ? w * BoldWidening : w;
    }

    private static float Regular(char c)
    {
        if (c == ' ') return 0.28f;
        if (c is >= '0' and <= '9') return 0.62f;
        if ("iljI!|.,:;'`".Contains(c, StringComparison.Ordinal)) return 0.26f;
        if ("ftr()[]{}\"-".Contains(c, StringComparison.Ordinal)) return 0.38f;
        if (c is 'm' or 'w') return 0.86f;
        if (c is 'M' or 'W') return 0.96f;
        if (c is >= 'A' and <= 'Z') return 0.68f;
        return 0.56f;
    }
}
