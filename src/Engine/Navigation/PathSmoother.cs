using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Turns a chain of grid cells into a few corners by string pulling: from the last corner, go on to the
/// farthest turn of the chain still in straight line of sight and put the next corner at the turn before
/// the first one that is not. Only the cells where the chain changes direction are tested (a straight run
/// between two turns is always walkable), so the work grows with the turns, not with the cells. The legs of
/// the result follow walkable cells only, as the chain did.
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
        var anchorOnCentre = false;
        var lastSeen = 0;
        var tests = 0;
        for (var k = 1; k < count; k++)
        {
            if (k < count - 1 && !IsTurn(cells, k)) continue;
            var point = PointOf(grid, cells, count, k, to);
            tests++;
            if (grid.HasLineOfSight(anchor, point))
            {
                lastSeen = k;
                continue;
            }
            if (lastSeen > anchorIndex)
            {
                // The turn before this one was in sight: it becomes the corner.
                anchorIndex = lastSeen;
                anchor = PointOf(grid, cells, count, lastSeen, to);
            }
            else if (!anchorOnCentre)
            {
                // From the start point off its cell's centre: go by the centre, from which the straight
                // run to the first turn is always in sight.
                anchor = grid.CellCenter(cells[anchorIndex]);
            }
            else
            {
                // Not reached on a chain of linked cells; keep the path walkable all the same.
                anchorIndex = lastSeen = k;
                anchor = point;
                path.Add(anchor);
                continue;
            }
            anchorOnCentre = true;
            path.Add(anchor);
            // Test this turn again from the new corner.
            k--;
        }
        if (count == 1 || path[path.cornerCount - 1] != to) path.Add(to);
        return tests;
    }

    // The chain bends at cell k: the step into it differs from the step out of it.
    private static bool IsTurn(int[] cells, int k) => cells[k] - cells[k - 1] != cells[k + 1] - cells[k];

    private static Vector3 PointOf(NavGrid grid, int[] cells, int count, int k, Vector3 to) =>
        k == count - 1 ? to : grid.CellCenter(cells[k]);
}
