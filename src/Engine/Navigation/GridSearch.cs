namespace Engine.Navigation;

/// <summary>
/// A* over the grid's links with the octile distance as heuristic, resumable: <see cref="Run"/> expands at
/// most the nodes it is allowed and picks up where it stopped on the next call. The arrays are sized to
/// the grid once and reused through a search stamp, so a search allocates nothing. When the goal cannot
/// be reached the search ends at the expanded cell nearest to it (a partial path).
/// </summary>
internal sealed class GridSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid grid;
    private readonly int width;
    private readonly float[] g;
    private readonly float[] f;
    private readonly int[] parent;
    private readonly int[] stamp;
    private readonly int[] heapPos;
    private readonly int[] heap;
    private int heapCount;
    private int searchId;
    private int goalX;
    private int goalZ;
    private float bestH;

    public GridSearch(NavGrid grid)
    {
        this.grid = grid;
        width = grid.width;
        var n = grid.cellCount;
        g = new float[n];
        f = new float[n];
        parent = new int[n];
        stamp = new int[n];
        heapPos = new int[n];
        heap = new int[n];
    }

    public SearchState state { get; private set; }

    public int start { get; private set; } = -1;

    public int goal { get; private set; } = -1;

    /// <summary>The cell the path ends at once the search is over: the goal, or the nearest reached cell.</summary>
    public int end { get; private set; } = -1;

    public void Begin(int startCell, int goalCell)
    {
        searchId++;
        if (searchId == int.MaxValue)
        {
            Array.Clear(stamp);
            searchId = 1;
        }
        start = startCell;
        goal = goalCell;
        goalX = goalCell % grid.width;
        goalZ = goalCell / grid.width;
        heapCount = 0;
        stamp[startCell] = searchId;
        g[startCell] = 0f;
        parent[startCell] = -1;
        f[startCell] = Heuristic(startCell);
        bestH = f[startCell];
        end = startCell;
        Push(startCell);
        state = SearchState.Running;
    }

    /// <summary>Expands up to <paramref name="budget"/> nodes, lowering it by those used.</summary>
    public SearchState Run(ref int budget)
    {
        if (state != SearchState.Running) return state;
        var links = grid.Links;
        var offsets = grid.DirOffset;
        while (budget > 0 && heapCount > 0)
        {
            var c = Pop();
            budget--;
            var h = f[c] - g[c];
            if (h < bestH)
            {
                bestH = h;
                end = c;
            }
            if (c == goal)
            {
                end = c;
                return state = SearchState.Found;
            }
            Expand(c, links[c], offsets);
        }
        if (heapCount == 0) state = end == goal ? SearchState.Found : SearchState.Partial;
        return state;
    }

    /// <summary>Writes the cells from start to <see cref="end"/> into <paramref name="cells"/>; returns how many.</summary>
    public int Trace(int[] cells)
    {
        var count = 0;
        for (var c = end; c >= 0; c = parent[c]) count++;
        var i = count;
        for (var c = end; c >= 0; c = parent[c]) cells[--i] = c;
        return count;
    }

    public void Cancel() => state = SearchState.Idle;

    private void Expand(int c, int bits, int[] offsets)
    {
        var gc = g[c];
        for (var d = 0; d < 8; d++)
        {
            if ((bits & (1 << d)) == 0) continue;
            var n = c + offsets[d];
            var ng = gc + (d < 4 ? 1f : Diagonal);
            if (stamp[n] != searchId)
            {
                stamp[n] = searchId;
                g[n] = ng;
                f[n] = ng + Heuristic(n);
                parent[n] = c;
                Push(n);
            }
            else if (heapPos[n] >= 0 && ng < g[n])
            {
                f[n] -= g[n] - ng;
                g[n] = ng;
                parent[n] = c;
                SiftUp(heapPos[n]);
            }
        }
    }

    // Octile distance in cells: exact on an empty 8-connected grid, so the search never reopens a cell.
    private float Heuristic(int cell)
    {
        var z = cell / width;
        var dx = Math.Abs(cell - z * width - goalX);
        var dz = Math.Abs(z - goalZ);
        return dx > dz ? dx - dz + Diagonal * dz : dz - dx + Diagonal * dx;
    }

    // Lower f first; on a tie the node nearer the goal (larger g), which keeps the open set small.
    private bool Before(int a, int b) => f[a] < f[b] || (f[a] == f[b] && g[a] > g[b]);

    private void Push(int cell)
    {
        heap[heapCount] = cell;
        heapPos[cell] = heapCount;
        SiftUp(heapCount++);
    }

    private int Pop()
    {
        var top = heap[0];
        heapPos[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapPos[heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int i)
    {
        var cell = heap[i];
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (!Before(cell, heap[up])) break;
            heap[i] = heap[up];
            heapPos[heap[i]] = i;
            i = up;
        }
        heap[i] = cell;
        heapPos[cell] = i;
    }

    private void SiftDown(int i)
    {
        var cell = heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], cell)) break;
            heap[i] = heap[child];
            heapPos[heap[i]] = i;
            i = child;
        }
        heap[i] = cell;
        heapPos[cell] = i;
    }
}
