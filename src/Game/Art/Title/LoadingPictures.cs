using Engine.Core;
using Engine.UI;

namespace Game.Art.Title;

/// <summary>The loading cover's mark: a thin crescent moon, lit on its left.</summary>
internal static class LoadingPictures
{
    private const int CrescentSteps = 28;
    private const float CrescentRadius = 0.7f;

    public static readonly Color Cover = Color.FromHex("#0B0F16");

    // Bands between the outer rim and an inner edge that meets it at the horns, side by side with no overlap,
    // so the crescent fades as one shape (overlapping see-through shapes would add up where they meet).
    public static Picture Crescent()
    {
        var moon = new PictureBuilder("LoadingCrescent");
        for (var i = 0; i < CrescentSteps; i++)
        {
            var (ox0, oy0, ix0, iy0) = Edge(i);
            var (ox1, oy1, ix1, iy1) = Edge(i + 1);
            moon.Quad(ox0, oy0, ox1, oy1, ix1, iy1, ix0, iy0, Palette.Moonlight);
        }
        return moon.Build();
    }

    // The rim's point and the inner edge's point at one step along the lit left side.
    private static (float ox, float oy, float ix, float iy) Edge(int step)
    {
        var t = (float)step / CrescentSteps;
        var angle = MathF.PI * (0.55f + 0.9f * t);
        var inner = CrescentRadius - 0.34f * MathF.Sin(MathF.PI * t);
        var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        return (CrescentRadius * cos, CrescentRadius * sin, inner * cos, inner * sin);
    }
}
