using Engine.UI;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Arena;

/// <summary>The screenshot check of a menu's focus frame round a button.</summary>
internal static class FocusFramePicture
{
    /// <summary>An accent band 5 to 9 reference pixels outside the (amber) button, the panel's dark gap
    /// between them.</summary>
    public static void AssertFramed(ITestOutputHelper output, PngImage picture, Image button)
    {
        var r = button.drawRect;
        var s = button.drawScale.Y;
        var band = Count(picture, r, 5.5f * s, 8.5f * s, 24f * s);
        var gap = Count(picture, r, 1f * s, 4f * s, 24f * s);
        output.WriteLine($"button {r}, scale {s}: accent in the frame band {band.accent}/{band.all}, in the gap {gap.accent}/{gap.all}");
        Assert.True(band.accent > band.all * 0.6f, $"no accent frame round {button.name}");
        Assert.True(gap.accent < gap.all * 0.1f, $"no dark gap between {button.name} and its frame");
    }

    // Pixels between two rectangles round r, grown by inner and outer pixels, and how many are accent; the
    // squares of side corner at the corners are left out, where the frame and the button round off.
    private static (int accent, int all) Count(PngImage picture, Rect r, float inner, float outer, float corner)
    {
        int accent = 0, all = 0;
        for (var y = (int)(r.yMin - outer); y <= (int)(r.yMax + outer); y++)
        {
            for (var xp = (int)(r.xMin - outer); xp <= (int)(r.xMax + outer); xp++)
            {
                var dx = MathF.Max(r.xMin - xp, xp - r.xMax);
                var dy = MathF.Max(r.yMin - y, y - r.yMax);
                var d = MathF.Max(dx, dy);
                if (d < inner || d > outer) continue;
                var nearCorner = MathF.Abs(xp - r.center.X) > r.width * 0.5f - corner && MathF.Abs(y - r.center.Y) > r.height * 0.5f - corner;
                if (nearCorner) continue;
                all++;
                var p = picture.Pixel(xp, picture.Height - 1 - y);
                if (p.R > 220 && p.G is > 150 and < 200 && p.B < 60) accent++;
            }
        }
        return (accent, all);
    }
}
