using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Where a world canvas kept on screen goes: first moved wholly inside the window when its place lies near
/// it (within a quarter of the window, or the label's own size if that is more, of an edge); a label whose
/// place lies farther off stays there, wholly out of sight, instead of clinging to the edge. Then, once
/// inside, it is moved out of each HUD band it overlaps by the shortest way that stays inside. A margin
/// keeps it off the edges and the bands. All in window pixels.
/// </summary>
internal static class OnScreenPlacement
{
    // The share of the window, on each axis, beyond whose edge a label's place counts as far off.
    private const float ReachShare = 0.25f;

    // Leaving one band may push a label into another; a few passes settle every layout the HUD has.
    private const int MaxPasses = 4;

    // Pixels of rounding forgiven when testing whether a moved label is inside the window.
    private const float Slack = 0.01f;

    // Added to a way out that leaves the window, so any way that stays inside wins over it (pixels squared).
    private const float LeavesWindowCost = 1e12f;

    public static Vector2 Shift(Rect label, List<Rect> bands, Vector2 window, float margin)
    {
        var shift = new Vector2(
            IntoRange(label.xMin, label.xMax, margin, window.X - margin),
            IntoRange(label.yMin, label.yMax, margin, window.Y - margin));
        var reach = Vector2.Max(window * ReachShare, label.size);
        if (MathF.Abs(shift.X) > reach.X || MathF.Abs(shift.Y) > reach.Y) return Vector2.Zero;
        var placed = Moved(label, shift);
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            if (!LeaveBand(ref placed, bands, window, margin)) break;
        }
        return placed.min - label.min;
    }

    // The move along one axis that brings [low, high] inside [min, max]; a label longer than the range keeps
    // its low end inside.
    private static float IntoRange(float low, float high, float min, float max)
    {
        if (low < min) return min - low;
        return high > max ? MathF.Max(max - high, min - low) : 0f;
    }

    // Moves the label out of the first band it overlaps; false when it overlaps none.
    private static bool LeaveBand(ref Rect placed, List<Rect> bands, Vector2 window, float margin)
    {
        for (var i = 0; i < bands.Count; i++)
        {
            var band = bands[i];
            var guarded = Rect.MinMax(band.xMin - margin, band.yMin - margin, band.xMax + margin, band.yMax + margin);
            if (!Overlaps(placed, guarded)) continue;
            placed = Moved(placed, WayOut(placed, guarded, window, margin));
            return true;
        }
        return false;
    }

    // The shortest of the four straight ways out of the band that keeps the label inside the window; the
    // shortest of all when none does.
    private static Vector2 WayOut(Rect label, Rect band, Vector2 window, float margin)
    {
        Span<Vector2> ways =
        [
            new(0f, band.yMax - label.yMin), new(0f, band.yMin - label.yMax),
            new(band.xMax - label.xMin, 0f), new(band.xMin - label.xMax, 0f),
        ];
        var best = 0;
        var bestCost = float.MaxValue;
        for (var i = 0; i < ways.Length; i++)
        {
            var cost = ways[i].LengthSquared() + (Inside(Moved(label, ways[i]), window, margin) ? 0f : LeavesWindowCost);
            if (cost >= bestCost) continue;
            best = i;
            bestCost = cost;
        }
        return ways[best];
    }

    private static Rect Moved(Rect r, Vector2 by) => new(r.x + by.X, r.y + by.Y, r.width, r.height);

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static bool Inside(Rect r, Vector2 window, float margin) =>
        r.xMin >= margin - Slack && r.yMin >= margin - Slack && r.xMax <= window.X - margin + Slack && r.yMax <= window.Y - margin + Slack;
}
