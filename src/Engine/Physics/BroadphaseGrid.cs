using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (X and Z; the world is a floor with walls, so height is left to
/// the exact tests). Each collider has a slot holding its <see cref="ColliderProxy"/> and world shape;
/// the slot is listed in every cell its bounds cover, and cells wrap into a fixed table of buckets, so the
/// grid has no edges and costs nothing to grow. A collider that would cover more than
/// <see cref="LargeCellLimit"/> cells (a floor) goes to a short list that every query checks instead.
/// Nothing here allocates once the buckets and slots have grown to their working size.
/// </summary>
internal sealed class BroadphaseGrid
{
    /// <summary>Above this many cells a collider is kept in the large list.</summary>
    public const int LargeCellLimit = 64;

    private const int BucketCount = 64 * 64;

    // Slots per bucket at first. The buckets share one flat array (a quarter of a megabyte), so a query
    // reads a cell's slots without chasing a list object; when a bucket overflows, every bucket doubles.
    private const int FirstBucketCapacity = 16;

    private readonly int[] bucketCounts = new int[BucketCount];
    private readonly List<int> large = new();
    private int[] bucketSlots = new int[BucketCount * FirstBucketCapacity];
    private int bucketCapacity = FirstBucketCapacity;
    private readonly Stack<int> freeSlots = new();
    private float inverseCell;
    private int stamp;
    private int slotCount;

    public BroadphaseGrid(float cellSize) => SetCellSize(cellSize);

    public ColliderProxy[] Proxies { get; private set; } = new ColliderProxy[256];

    public WorldShape[] Shapes { get; private set; } = new WorldShape[256];

    public Collider?[] Owners { get; private set; } = new Collider?[256];

    /// <summary>Metres along X and Z per cell.</summary>
    public float CellSize { get; private set; }

    /// <summary>The cells ever used, inclusive; rays without an end stop at their edge.</summary>
    public int MinX { get; private set; }

    public int MinZ { get; private set; }

    public int MaxX { get; private set; }

    public int MaxZ { get; private set; }

    public bool AnyCell { get; private set; }

    public List<int> Large => large;

    public void SetCellSize(float cellSize)
    {
        CellSize = cellSize;
        inverseCell = 1f / cellSize;
    }

    /// <summary>A fresh number for de-duplicating one query's candidates.</summary>
    public int NextStamp() => ++stamp;

    public int Cell(float coordinate) => (int)MathF.Floor(coordinate * inverseCell);

    /// <summary>The slots listed in a cell (and in the cells that share its bucket).</summary>
    public ReadOnlySpan<int> Bucket(int x, int z)
    {
        var b = Hash(x, z);
        return new ReadOnlySpan<int>(bucketSlots, b * bucketCapacity, bucketCounts[b]);
    }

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
        var slot = Allocate(c);
        c.slot = slot;
        Refresh(c);
        ref var p = ref Proxies[slot];
        p.span = SpanOf(in c.shape.bounds);
        List(slot, p.span);
    }

    public void Remove(Collider c)
    {
        var slot = c.slot;
        if (slot < 0) return;
        Unlist(slot, Proxies[slot].span);
        Owners[slot] = null;
        Shapes[slot] = default;
        freeSlots.Push(slot);
        c.slot = -1;
    }

    /// <summary>Takes in a collider's new shape, layer and trigger flag; re-lists it when its cells changed.</summary>
    public void Update(Collider c)
    {
        if (c.slot < 0)
        {
            Insert(c);
            return;
        }
        Refresh(c);
        ref var p = ref Proxies[c.slot];
        var span = SpanOf(in c.shape.bounds);
        if (span.Equals(p.span)) return;
        Unlist(c.slot, p.span);
        p.span = span;
        List(c.slot, span);
    }

    /// <summary>Re-reads the layer, trigger and dynamic flags only (they can change without the shape moving).</summary>
    public void RefreshFlags(Collider c)
    {
        if (c.slot < 0) return;
        ref var p = ref Proxies[c.slot];
        p.layerBit = 1 << c.gameObject.layer;
        p.trigger = c.isTrigger;
        p.dynamic = c.body is { isKinematic: false };
    }

    public void Clear()
    {
        Array.Clear(bucketCounts);
        large.Clear();
        freeSlots.Clear();
        Array.Clear(Owners);
        Array.Clear(Shapes);
        slotCount = 0;
        AnyCell = false;
        MinX = MinZ = MaxX = MaxZ = 0;
    }

    /// <summary>Calls the visitor on every slot whose bounds touch <paramref name="area"/> and that passes the
    /// layer mask and trigger choice, each once, until it says stop. Returns false when stopped.</summary>
    public bool Visit<T>(in Bounds area, int layerMask, bool triggers, ref T visitor) where T : struct, ISlotVisitor
    {
        var s = NextStamp();
        var box = new QueryBox(in area, layerMask, triggers, s);
        if (!VisitSlots(CollectionsMarshal.AsSpan(large), in box, ref visitor)) return false;
        var span = SpanOf(in area);
        if (!ClampToUsed(ref span)) return true;
        for (var x = span.x0; x <= span.x1; x++)
        {
            for (var z = span.z0; z <= span.z1; z++)
            {
                if (!VisitSlots(Bucket(x, z), in box, ref visitor)) return false;
            }
        }
        return true;
    }

    private bool VisitSlots<T>(ReadOnlySpan<int> slots, in QueryBox box, ref T visitor) where T : struct, ISlotVisitor
    {
        var proxies = Proxies;
        for (var i = 0; i < slots.Length; i++)
        {
            ref var p = ref proxies[slots[i]];
            if (box.Admits(ref p) && visitor.Admits(in p) && !visitor.Visit(slots[i])) return false;
        }
        return true;
    }

    /// <summary>The lowest corner of the used cells in world space, and the highest.</summary>
    public void UsedArea(out Vector3 lo, out Vector3 hi)
    {
        lo = new Vector3(MinX * CellSize, 0f, MinZ * CellSize);
        hi = new Vector3((MaxX + 1) * CellSize, 0f, (MaxZ + 1) * CellSize);
    }

    private bool ClampToUsed(ref GridSpan span)
    {
        if (!AnyCell) return false;
        span.x0 = Math.Max(span.x0, MinX);
        span.z0 = Math.Max(span.z0, MinZ);
        span.x1 = Math.Min(span.x1, MaxX);
        span.z1 = Math.Min(span.z1, MaxZ);
        return span.x0 <= span.x1 && span.z0 <= span.z1;
    }

    private void Refresh(Collider c)
    {
        var slot = c.slot;
        ref var p = ref Proxies[slot];
        var lo = c.shape.bounds.min;
        var hi = c.shape.bounds.max;
        p.min = Vector128.Create(lo.X, lo.Y, lo.Z, 0f);
        p.max = Vector128.Create(hi.X, hi.Y, hi.Z, 0f);
        p.layerBit = 1 << c.gameObject.layer;
        p.trigger = c.isTrigger;
        p.dynamic = c.body is { isKinematic: false };
        Shapes[slot] = c.shape;
    }

    private int Allocate(Collider c)
    {
        var slot = freeSlots.Count > 0 ? freeSlots.Pop() : slotCount++;
        if (slot >= Proxies.Length)
        {
            var size = Proxies.Length * 2;
            var proxies = Proxies;
            var shapes = Shapes;
            var owners = Owners;
            Array.Resize(ref proxies, size);
            Array.Resize(ref shapes, size);
            Array.Resize(ref owners, size);
            Proxies = proxies;
            Shapes = shapes;
            Owners = owners;
        }
        Owners[slot] = c;
        Proxies[slot] = default;
        return slot;
    }

    private void List(int slot, GridSpan span)
    {
        if (span.large)
        {
            large.Add(slot);
            return;
        }
        Grow(span);
        for (var x = span.x0; x <= span.x1; x++)
        {
            for (var z = span.z0; z <= span.z1; z++) AddTo(Hash(x, z), slot);
        }
    }

    private void Unlist(int slot, GridSpan span)
    {
        if (span.large)
        {
            RemoveFrom(large, slot);
            return;
        }
        for (var x = span.x0; x <= span.x1; x++)
        {
            for (var z = span.z0; z <= span.z1; z++) RemoveFrom(Hash(x, z), slot);
        }
    }

    private void Grow(GridSpan span)
    {
        if (!AnyCell)
        {
            MinX = span.x0;
            MinZ = span.z0;
            MaxX = span.x1;
            MaxZ = span.z1;
            AnyCell = true;
            return;
        }
        MinX = Math.Min(MinX, span.x0);
        MinZ = Math.Min(MinZ, span.z0);
        MaxX = Math.Max(MaxX, span.x1);
        MaxZ = Math.Max(MaxZ, span.z1);
    }

    private void AddTo(int bucket, int slot)
    {
        if (bucketCounts[bucket] == bucketCapacity) GrowBuckets();
        bucketSlots[bucket * bucketCapacity + bucketCounts[bucket]++] = slot;
    }

    private void RemoveFrom(int bucket, int slot)
    {
        var start = bucket * bucketCapacity;
        var count = bucketCounts[bucket];
        for (var i = 0; i < count; i++)
        {
            if (bucketSlots[start + i] != slot) continue;
            bucketSlots[start + i] = bucketSlots[start + count - 1];
            bucketCounts[bucket] = count - 1;
            return;
        }
    }

    private static void RemoveFrom(List<int> list, int slot)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] != slot) continue;
            var last = list.Count - 1;
            list[i] = list[last];
            list.RemoveAt(last);
            return;
        }
    }

    private void GrowBuckets()
    {
        var capacity = bucketCapacity * 2;
        var grown = new int[BucketCount * capacity];
        for (var b = 0; b < BucketCount; b++) Array.Copy(bucketSlots, b * bucketCapacity, grown, b * capacity, bucketCounts[b]);
        bucketSlots = grown;
        bucketCapacity = capacity;
    }

    // Cells tile the table 64 by 64: any 64 × 64 stretch of cells (256 m across at 4 m a cell) has a bucket
    // each; only cells 64 apart share one, and their colliders are far outside each other's queries.
    private static int Hash(int x, int z) => ((x & 63) << 6) | (z & 63);
}
