using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Rasterises colliders into the grid. A cell has floor where a floor collider's top lies under its centre
/// (the highest one wins). It is walkable when it has floor, no cell without floor lies within the agent
/// radius (so agents keep off the edges), and no obstacle comes within the agent radius of the column an
/// agent fills over it (from step height to head height above the floor). A region can be rebuilt alone.
/// </summary>
internal sealed class NavGridBuilder
{
    // Alternating projections between the agent's column and a convex solid converge in a few rounds.
    private const int ProjectionRounds = 6;

    private readonly NavGrid grid;
    private readonly NavigationSettings settings;
    private readonly List<NavSource> sources;
    private readonly float[] floorHeight;
    private readonly bool[] hasFloor;
    private readonly int[] edgeOffsetX;
    private readonly int[] edgeOffsetZ;

    public NavGridBuilder(NavGrid grid, NavigationSettings settings, List<NavSource> sources)
    {
        this.grid = grid;
        this.settings = settings;
        this.sources = sources;
        floorHeight = new float[grid.cellCount];
        hasFloor = new bool[grid.cellCount];
        // Cells whose centre is nearer than the radius plus half a cell to another centre: the floor edge
        // lies half a cell before a cell without floor.
        var reach = settings.agentRadius / grid.cellSize + 0.5f;
        var ring = (int)MathF.Ceiling(reach);
        var xs = new List<int>();
        var zs = new List<int>();
        for (var dz = -ring; dz <= ring; dz++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                if ((dx != 0 || dz != 0) && dx * dx + dz * dz < reach * reach)
                {
                    xs.Add(dx);
                    zs.Add(dz);
                }
            }
        }
        edgeOffsetX = xs.ToArray();
        edgeOffsetZ = zs.ToArray();
        edgeRing = ring;
    }

    /// <summary>Cells beyond a changed floor whose walkability can change with it.</summary>
    public int edgeRing { get; }

    /// <summary>Rebuilds the cells in [x0, x1] × [z0, z1]: floor there, walkability in a ring around.</summary>
    public void Rebuild(int x0, int z0, int x1, int z1)
    {
        ClampRect(ref x0, ref z0, ref x1, ref z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++) hasFloor[z * grid.width + x] = false;
        }
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.floor && s.appliedActive) RasterFloor(s.collider, s.appliedBounds, x0, z0, x1, z1);
        }
        int wx0 = x0 - edgeRing, wz0 = z0 - edgeRing, wx1 = x1 + edgeRing, wz1 = z1 + edgeRing;
        ClampRect(ref wx0, ref wz0, ref wx1, ref wz1);
        for (var z = wz0; z <= wz1; z++)
        {
            for (var x = wx0; x <= wx1; x++)
            {
                var c = z * grid.width + x;
                grid.SetCell(x, z, hasFloor[c] && !NearFloorEdge(x, z), floorHeight[c]);
            }
        }
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.obstacle && s.appliedActive) RasterObstacle(s.collider, s.appliedBounds, wx0, wz0, wx1, wz1);
        }
        grid.RefreshLinks(wx0, wz0, wx1, wz1);
    }

    /// <summary>The cell rectangle a world box covers, grown by the agent radius and one cell.</summary>
    public void CellRect(Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        var grow = settings.agentRadius + grid.cellSize;
        x0 = grid.ColumnAt(b.min.X - grow);
        z0 = grid.RowAt(b.min.Z - grow);
        x1 = grid.ColumnAt(b.max.X + grow);
        z1 = grid.RowAt(b.max.Z + grow);
    }

    private void RasterFloor(Collider collider, Bounds b, int x0, int z0, int x1, int z1)
    {
        if (!Overlap(b, 0f, ref x0, ref z0, ref x1, ref z1)) return;
        var top = b.max.Y + 0.05f;
        var reach = b.size.Y + 0.1f;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var c = z * grid.width + x;
                var centre = Centre(x, z, top);
                if (!collider.Raycast(centre, -Vector3.UnitY, out var hit, reach)) continue;
                var height = Quantise(hit.point.Y);
                if (hasFloor[c] && height <= floorHeight[c]) continue;
                hasFloor[c] = true;
                floorHeight[c] = height;
            }
        }
    }

    private void RasterObstacle(Collider collider, Bounds b, int x0, int z0, int x1, int z1)
    {
        var r = settings.agentRadius;
        if (!Overlap(b, r, ref x0, ref z0, ref x1, ref z1)) return;
        var lowest = b.min.Y;
        var highest = b.max.Y;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var c = z * grid.width + x;
                if (!grid.IsWalkable(c)) continue;
                var bottom = floorHeight[c] + settings.stepHeight;
                var head = floorHeight[c] + settings.agentHeight;
                if (highest <= bottom || lowest >= head) continue;
                if (ColumnDistance(collider, Centre(x, z, bottom), head) <= r) grid.SetCell(x, z, false, 0f);
            }
        }
    }

    // Heights to the nearest 1/4096 m: a floor laid at 0 reads 0, not the ray's rounding error below it.
    private static float Quantise(float height) => MathF.Round(height * 4096f) / 4096f;

    // Distance between the vertical segment from `bottom` up to `head` and the collider's solid.
    private static float ColumnDistance(Collider collider, Vector3 bottom, float head)
    {
        var p = new Vector3(bottom.X, (bottom.Y + head) * 0.5f, bottom.Z);
        var q = collider.ClosestPoint(p);
        for (var i = 0; i < ProjectionRounds; i++)
        {
            var next = new Vector3(p.X, Math.Clamp(q.Y, bottom.Y, head), p.Z);
            if (MathF.Abs(next.Y - p.Y) < 1e-4f) break;
            p = next;
            q = collider.ClosestPoint(p);
        }
        return Vector3.Distance(p, q);
    }

    private bool NearFloorEdge(int x, int z)
    {
        for (var i = 0; i < edgeOffsetX.Length; i++)
        {
            var nx = x + edgeOffsetX[i];
            var nz = z + edgeOffsetZ[i];
            if (nx < 0 || nz < 0 || nx >= grid.width || nz >= grid.depth) return true;
            if (!hasFloor[nz * grid.width + nx]) return true;
        }
        return false;
    }

    // Narrows the rectangle to the cells whose centres lie within the box grown by `grow` on X and Z.
    private bool Overlap(Bounds b, float grow, ref int x0, ref int z0, ref int x1, ref int z1)
    {
        var cs = grid.cellSize;
        var bx0 = (int)MathF.Ceiling((b.min.X - grow - grid.origin.X) / cs - 0.5f);
        var bz0 = (int)MathF.Ceiling((b.min.Z - grow - grid.origin.Z) / cs - 0.5f);
        var bx1 = (int)MathF.Floor((b.max.X + grow - grid.origin.X) / cs - 0.5f);
        var bz1 = (int)MathF.Floor((b.max.Z + grow - grid.origin.Z) / cs - 0.5f);
        x0 = Math.Max(x0, bx0);
        z0 = Math.Max(z0, bz0);
        x1 = Math.Min(x1, bx1);
        z1 = Math.Min(z1, bz1);
        return x0 <= x1 && z0 <= z1;
    }

    private Vector3 Centre(int x, int z, float y) =>
        new(grid.origin.X + (x + 0.5f) * grid.cellSize, y, grid.origin.Z + (z + 0.5f) * grid.cellSize);

    private void ClampRect(ref int x0, ref int z0, ref int x1, ref int z1)
    {
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(grid.width - 1, x1);
        z1 = Math.Min(grid.depth - 1, z1);
    }
}
