using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Turns a chain of grid cells into a few corners by string pulling: from the last corner, go on to the
/// farthest cell still in straight line of sight and put the next corner at the cell before the first one
/// that is not. The legs of the result follow walkable cells only, as the chain did.
/// </summary>
internal static class PathSmoother
{
    /// <summary>Fills <paramref name="path"/> with corners from <paramref name="from"/> along
    /// <paramref name="cells"/> to <paramref name="to"/> (which lies in the last cell). Returns the number
    /// of line-of-sight tests made, a measure of the work done.</summary>
    public static int Smooth(NavGrid grid, int[] cells, int count, Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        from.Y = grid.HeightOf(cells[0]);
        path.Add(from);
        var anchor = from;
        var anchorIndex = 0;
        var tests = 0;
        for (var k = 1; k < count; k++)
        {
            var point = PointOf(grid, cells, count, k, to);
            tests++;
            if (grid.HasLineOfSight(anchor, point)) continue;
            // The cell before this one was in sight; it becomes the corner (or this one, if the anchor is
            // already the cell before: neighbouring cells always see each other through their link).
            var cornerIndex = k - 1 > anchorIndex ? k - 1 : k;
            anchor = PointOf(grid, cells, count, cornerIndex, to);
            anchorIndex = cornerIndex;
            path.Add(anchor);
        }
        if (count == 1 || anchorIndex != count - 1) path.Add(to);
        return tests;
    }

    private static Vector3 PointOf(NavGrid grid, int[] cells, int count, int k, Vector3 to) =>
        k == count - 1 ? to : grid.CellCenter(cells[k]);
}
