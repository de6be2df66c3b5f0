using System.Numerics;

namespace Engine.Navigation;

public sealed partial class NavGrid
{
    // Default reach when snapping a start or an end onto the grid, in metres.
    private const float SnapDistance = 2f;

    private GridSearch? directSearch;
    private int[]? traceBuffer;

    /// <summary>
    /// Finds a path at once (not time-sliced; for tools, tests and one-off checks, not for every frame):
    /// A* over the links, then string pulling. Start and end are moved to the nearest walkable cell within
    /// 2 m when they lie on a closed one. An unreachable end gives a partial path to the reachable cell
    /// nearest to it. False (and an invalid path) when start or end has no walkable cell near it.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!SamplePosition(from, SnapDistance, out var start) || !SamplePosition(to, SnapDistance, out var end)) return false;
        directSearch ??= new GridSearch(this);
        directSearch.Begin(CellAt(start), CellAt(end));
        var budget = int.MaxValue;
        directSearch.Run(ref budget);
        BuildPath(directSearch, start, end, path);
        return true;
    }

    /// <summary>Turns a finished search into corners: string pulling along the cells it found.</summary>
    internal int BuildPath(GridSearch search, Vector3 start, Vector3 end, NavPath path)
    {
        traceBuffer ??= new int[cellCount];
        var count = search.Trace(traceBuffer);
        var complete = search.state == SearchState.Found;
        var last = complete ? new Vector3(end.X, heights[search.end], end.Z) : CellCenter(search.end);
        var work = PathSmoother.Smooth(this, traceBuffer, count, start, last, path);
        path.status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        // Tracing and scanning a cell costs far less than expanding one; a sight test about as much.
        return count / 8 + work;
    }
}
