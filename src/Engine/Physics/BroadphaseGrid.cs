using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (X and Z; the world is a floor with walls, so height is left to
/// the exact tests). Each collider is listed in every cell its bounds cover; cells hash into a fixed table
/// of buckets, so the grid has no edges and costs nothing to grow. A collider that would cover more than
/// <see cref="LargeCellLimit"/> cells (a floor) goes to a short list that every query checks instead.
/// Nothing here allocates once the buckets have grown to their working size.
/// </summary>
internal sealed class BroadphaseGrid
{
    /// <summary>Above this many cells a collider is kept in the large list.</summary>
    public const int LargeCellLimit = 64;

    private const int BucketCount = 4096;
    private const int Mask = BucketCount - 1;

    private readonly List<Collider>[] buckets = new List<Collider>[BucketCount];
    private readonly List<Collider> large = new();
    private float inverseCell;
    private bool anyCell;

    public BroadphaseGrid(float cellSize)
    {
        for (var i = 0; i < BucketCount; i++) buckets[i] = new List<Collider>(4);
        SetCellSize(cellSize);
    }

    /// <summary>Metres along X and Z per cell.</summary>
    public float CellSize { get; private set; }

    /// <summary>The cells ever used, inclusive; rays without an end stop at their edge.</summary>
    public int MinX { get; private set; }

    public int MinZ { get; private set; }

    public int MaxX { get; private set; }

    public int MaxZ { get; private set; }

    public bool AnyCell => anyCell;

    public List<Collider> Large => large;

    public void SetCellSize(float cellSize)
    {
        CellSize = cellSize;
        inverseCell = 1f / cellSize;
    }

    public int Cell(float coordinate) => (int)MathF.Floor(coordinate * inverseCell);

    public List<Collider> Bucket(int x, int z) => buckets[Hash(x, z)];

    public GridSpan SpanOf(in Bounds b)
    {
        var lo = b.min;
        var hi = b.max;
        var span = new GridSpan { x0 = Cell(lo.X), z0 = Cell(lo.Z), x1 = Cell(hi.X), z1 = Cell(hi.Z) };
        span.large = (long)(span.x1 - span.x0 + 1) * (span.z1 - span.z0 + 1) > LargeCellLimit;
        return span;
    }

    public void Insert(Collider c)
    {
        var span = SpanOf(in c.shape.bounds);
        c.span = span;
        c.inGrid = true;
        if (span.large)
        {
            large.Add(c);
            return;
        }
        Grow(span);
        for (var x = span.x0; x <= span.x1; x++)
        {
            for (var z = span.z0; z <= span.z1; z++) buckets[Hash(x, z)].Add(c);
        }
    }

    public void Remove(Collider c)
    {
        if (!c.inGrid) return;
        c.inGrid = false;
        var span = c.span;
        if (span.large)
        {
            RemoveFrom(large, c);
            return;
        }
        for (var x = span.x0; x <= span.x1; x++)
        {
            for (var z = span.z0; z <= span.z1; z++) RemoveFrom(buckets[Hash(x, z)], c);
        }
    }

    /// <summary>Re-lists a collider whose shape changed; cheap when it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        if (!c.inGrid)
        {
            Insert(c);
            return;
        }
        if (SpanOf(in c.shape.bounds).Equals(c.span)) return;
        Remove(c);
        Insert(c);
    }

    public void Clear()
    {
        for (var i = 0; i < BucketCount; i++) buckets[i].Clear();
        large.Clear();
        anyCell = false;
        MinX = MinZ = MaxX = MaxZ = 0;
    }

    /// <summary>The part of a span that lies within the cells ever used (false: none of it).</summary>
    public bool ClampToUsed(ref GridSpan span)
    {
        if (!anyCell) return false;
        span.x0 = Math.Max(span.x0, MinX);
        span.z0 = Math.Max(span.z0, MinZ);
        span.x1 = Math.Min(span.x1, MaxX);
        span.z1 = Math.Min(span.z1, MaxZ);
        return span.x0 <= span.x1 && span.z0 <= span.z1;
    }

    /// <summary>The lowest corner of the used cells in world space, and the highest.</summary>
    public void UsedArea(out Vector3 lo, out Vector3 hi)
    {
        lo = new Vector3(MinX * CellSize, 0f, MinZ * CellSize);
        hi = new Vector3((MaxX + 1) * CellSize, 0f, (MaxZ + 1) * CellSize);
    }

    private void Grow(GridSpan span)
    {
        if (!anyCell)
        {
            MinX = span.x0;
            MinZ = span.z0;
            MaxX = span.x1;
            MaxZ = span.z1;
            anyCell = true;
            return;
        }
        MinX = Math.Min(MinX, span.x0);
        MinZ = Math.Min(MinZ, span.z0);
        MaxX = Math.Max(MaxX, span.x1);
        MaxZ = Math.Max(MaxZ, span.z1);
    }

    private static void RemoveFrom(List<Collider> list, Collider c)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], c)) continue;
            var last = list.Count - 1;
            list[i] = list[last];
            list.RemoveAt(last);
            return;
        }
    }

    private static int Hash(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & Mask;
}
