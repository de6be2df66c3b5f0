using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Navigation;

/// <summary>
/// Walking distance from every cell to one target cell, for many agents chasing the same target: each
/// agent reads its next step off the field instead of searching a path of its own. Built by Dijkstra's
/// algorithm with a bucket queue (the step costs are the small integers 10 and 14, so a ring of 15
/// buckets replaces the heap and each cell costs a constant few operations; a cell whose distance
/// improves is queued again and its stale entry skipped when it comes up). The build is lazy: it
/// settles cells outward from the target only as far as the cells asked about, and carries on from
/// there when a farther cell is asked for, until <see cref="Reset"/> picks a new target.
/// </summary>
public sealed class NavDistanceField
{
    private const int Ring = NavGrid.DiagonalCost + 1;
    private const int Unreached = int.MaxValue;

    private readonly NavGrid grid;
    private readonly int[] dist;
    private readonly bool[] settled;
    private readonly int[][] buckets = new int[Ring][];
    private readonly int[] bucketCount = new int[Ring];
    private int cursor;
    private int queued;

    /// <summary>Makes an empty field over <paramref name="grid"/>; call <see cref="Reset"/> to aim it.</summary>
    public NavDistanceField(NavGrid grid)
    {
        this.grid = grid ?? throw new ArgumentNullException(nameof(grid));
        var n = grid.cellCount;
        dist = new int[n];
        settled = new bool[n];
        // The frontier of a grid search is about its perimeter; buckets grow if a maze needs more.
        var capacity = Math.Max(64, (grid.width + grid.depth) * 2);
        for (var i = 0; i < Ring; i++) buckets[i] = new int[capacity];
        target = -1;
    }

    public NavGrid navGrid => grid;

    /// <summary>The cell distances are measured to, or −1 before the first <see cref="Reset"/>.</summary>
    public int target { get; private set; }

    /// <summary>The grid version the field was aimed at; a field of an older version is out of date.</summary>
    public int gridVersion { get; private set; }

    /// <summary>How many times the field has been aimed (each <see cref="Reset"/> counts one).</summary>
    public int builds { get; private set; }

    /// <summary>Cells settled since the last reset (a measure of the work done).</summary>
    public int settledCount { get; private set; }

    /// <summary>Aims the field at <paramref name="targetCell"/> and forgets every distance. Costs a clear
    /// of two arrays; distances are worked out when cells are asked about.</summary>
    public void Reset(int targetCell)
    {
        if ((uint)targetCell >= (uint)grid.cellCount) throw new ArgumentOutOfRangeException(nameof(targetCell));
        Array.Fill(dist, Unreached);
        Array.Clear(settled);
        Array.Clear(bucketCount);
        target = targetCell;
        gridVersion = grid.version;
        settledCount = 0;
        builds++;
        cursor = 0;
        queued = 0;
        if (!grid.IsWalkable(targetCell)) return;
        dist[targetCell] = 0;
        Push(targetCell, 0);
    }

    /// <summary>Settles every cell that can reach the target (a full build).</summary>
    public void SettleAll()
    {
        var unlimited = int.MaxValue;
        Settle(-1, ref unlimited);
    }

    /// <summary>Settles at most <paramref name="budget"/> more cells, lowering it by those settled, so a
    /// build can be spread over frames. True once every cell that can reach the target is settled.</summary>
    public bool SettleSome(ref int budget)
    {
        Settle(-1, ref budget);
        return isComplete;
    }

    /// <summary>Every cell nearer the target than this (in field units: 10 a straight step, 14 a diagonal)
    /// is settled.</summary>
    public int frontier => cursor;

    /// <summary>Every cell that can reach the target is settled.</summary>
    public bool isComplete => queued == 0;

    /// <summary>Settles outward until <paramref name="cell"/> has its final distance. False when the cell
    /// cannot reach the target.</summary>
    public bool EnsureSettled(int cell)
    {
        if ((uint)cell >= (uint)grid.cellCount) return false;
        var unlimited = int.MaxValue;
        return settled[cell] || Settle(cell, ref unlimited);
    }

    /// <summary>Walking distance from <paramref name="cell"/> to the target in metres, or −1 when the cell
    /// cannot reach it. Settles as far as needed.</summary>
    public float DistanceOf(int cell) => EnsureSettled(cell) ? dist[cell] * grid.cellSize / NavGrid.StraightCost : -1f;

    /// <summary>The neighbour to step to from <paramref name="cell"/> on a shortest way to the target, or
    /// −1 at the target or when the cell cannot reach it.</summary>
    public int NextStep(int cell)
    {
        if (!EnsureSettled(cell) || cell == target) return -1;
        var bits = grid.Links[cell];
        var offsets = grid.DirOffset;
        var best = -1;
        var bestCost = int.MaxValue;
        for (var d = 0; d < 8; d++)
        {
            if ((bits & (1 << d)) == 0) continue;
            var n = cell + offsets[d];
            // Every neighbour nearer the target than this cell is settled already.
            if (!settled[n]) continue;
            var cost = dist[n] + (d < 4 ? NavGrid.StraightCost : NavGrid.DiagonalCost);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = n;
            }
        }
        return best;
    }

    internal bool IsSettled(int cell) => settled[cell];

    internal int RawDistance(int cell) => dist[cell];

    private bool Settle(int wanted, ref int budget)
    {
        var links = grid.Links;
        var offsets = grid.DirOffset;
        while (queued > 0 && budget > 0)
        {
            var b = cursor % Ring;
            if (bucketCount[b] == 0)
            {
                cursor++;
                continue;
            }
            var c = buckets[b][--bucketCount[b]];
            queued--;
            // A stale entry: the cell was queued again with a shorter distance and settled from that.
            if (settled[c] || dist[c] != cursor) continue;
            settled[c] = true;
            settledCount++;
            budget--;
            Relax(c, links[c], offsets);
            if (c == wanted) return true;
        }
        return false;
    }

    // The hot loop of a build: indices come from the grid's own links, so they are in range; reading
    // through references skips the bounds checks, which are a third of the cost here.
    private void Relax(int c, int bits, int[] offsets)
    {
        ref var d0 = ref MemoryMarshal.GetArrayDataReference(dist);
        ref var o0 = ref MemoryMarshal.GetArrayDataReference(offsets);
        var straight = Unsafe.Add(ref d0, c) + NavGrid.StraightCost;
        for (var d = 0; d < 4; d++)
        {
            if ((bits & (1 << d)) == 0) continue;
            var n = c + Unsafe.Add(ref o0, d);
            ref var dn = ref Unsafe.Add(ref d0, n);
            if (straight >= dn) continue;
            dn = straight;
            Push(n, straight);
        }
        if (bits < 16) return;
        var diagonal = straight - NavGrid.StraightCost + NavGrid.DiagonalCost;
        for (var d = 4; d < 8; d++)
        {
            if ((bits & (1 << d)) == 0) continue;
            var n = c + Unsafe.Add(ref o0, d);
            ref var dn = ref Unsafe.Add(ref d0, n);
            if (diagonal >= dn) continue;
            dn = diagonal;
            Push(n, diagonal);
        }
    }

    private void Push(int cell, int cost)
    {
        var b = cost % Ring;
        var list = buckets[b];
        if (bucketCount[b] == list.Length)
        {
            Array.Resize(ref list, list.Length * 2);
            buckets[b] = list;
        }
        list[bucketCount[b]++] = cell;
        queued++;
    }
}
