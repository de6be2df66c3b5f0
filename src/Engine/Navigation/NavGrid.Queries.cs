using System.Numerics;

namespace Engine.Navigation;

public sealed partial class NavGrid
{
    // Crossing a cell corner exactly (within this share of a cell's travel time) counts as one diagonal step.
    private const float CornerTolerance = 1e-5f;

    /// <summary>
    /// True when an agent can walk the straight line from <paramref name="from"/> to <paramref name="to"/>:
    /// every cell the line touches is walkable and each step between them is a linked one. The line is
    /// traced on the XZ plane; a line through a cell corner needs the diagonal link (so both side cells).
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var cell = CellAt(from);
        var target = CellAt(to);
        if (cell < 0 || target < 0 || !walkable[cell]) return false;
        if (cell == target) return true;
        var x = cell % width;
        var z = cell / width;
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        var stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        var tMaxX = FirstCrossing(from.X - origin.X, x, stepX, dx);
        var tMaxZ = FirstCrossing(from.Z - origin.Z, z, stepZ, dz);
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(dx);
        var tDeltaZ = stepZ == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(dz);
        var limit = width + depth + 2;
        for (var i = 0; i < limit && cell != target; i++)
        {
            int dir;
            if (MathF.Abs(tMaxX - tMaxZ) <= CornerTolerance * MathF.Min(tDeltaX, tDeltaZ))
            {
                if (MathF.Min(tMaxX, tMaxZ) > 1f) break;
                dir = Diagonal(stepX, stepZ);
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                if (tMaxX > 1f) break;
                dir = stepX > 0 ? 0 : 2;
                tMaxX += tDeltaX;
            }
            else
            {
                if (tMaxZ > 1f) break;
                dir = stepZ > 0 ? 1 : 3;
                tMaxZ += tDeltaZ;
            }
            if ((links[cell] & (1 << dir)) == 0) return false;
            cell += dirOffset[dir];
        }
        return true;
    }

    /// <summary>
    /// The walkable cell nearest to <paramref name="point"/> on the XZ plane within
    /// <paramref name="maxDistance"/> metres (the cell under the point if it is walkable), or −1.
    /// </summary>
    public int NearestWalkable(Vector3 point, float maxDistance)
    {
        var here = CellAt(point);
        if (here >= 0 && walkable[here]) return here;
        var cx = (int)MathF.Floor((point.X - origin.X) / cellSize);
        var cz = (int)MathF.Floor((point.Z - origin.Z) / cellSize);
        var maxRing = (int)MathF.Ceiling(maxDistance / cellSize) + 1;
        var best = -1;
        var bestSq = maxDistance * maxDistance;
        for (var r = 1; r <= maxRing; r++)
        {
            for (var z = cz - r; z <= cz + r; z++)
            {
                // Only the ring's border: full rows at the top and bottom, two cells on the rows between.
                var edgeRow = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += edgeRow ? 1 : 2 * r) best = Closer(point, x, z, best, ref bestSq);
            }
            // Every cell centre of a later ring lies at least r + 0.5 cells from the point.
            if (best >= 0 && MathF.Sqrt(bestSq) <= (r + 0.5f) * cellSize) break;
        }
        return best;
    }

    /// <summary>The cell an agent standing at <paramref name="position"/> walks and plans from: its own when
    /// open, else the nearest open one within two cells and a metre (it was pushed off, or the grid closed
    /// under it), else −1. Steering back and planning ahead use the same cell.</summary>
    internal int AgentCell(Vector3 position) => NearestWalkable(position, 1f + 2f * cellSize);

    /// <summary>The nearest walkable point to <paramref name="point"/> within <paramref name="maxDistance"/>:
    /// the point itself on its cell's floor, or the centre of the nearest walkable cell.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 position)
    {
        var cell = NearestWalkable(point, maxDistance);
        if (cell < 0)
        {
            position = point;
            return false;
        }
        position = cell == CellAt(point) ? new Vector3(point.X, heights[cell], point.Z) : CellCenter(cell);
        return true;
    }

    private int Closer(Vector3 point, int x, int z, int best, ref float bestSq)
    {
        if (x < 0 || z < 0 || x >= width || z >= depth) return best;
        var c = z * width + x;
        if (!walkable[c]) return best;
        var px = origin.X + (x + 0.5f) * cellSize - point.X;
        var pz = origin.Z + (z + 0.5f) * cellSize - point.Z;
        var sq = px * px + pz * pz;
        if (sq > bestSq || (sq == bestSq && best >= 0)) return best;
        bestSq = sq;
        return c;
    }

    private float FirstCrossing(float local, int index, int step, float delta)
    {
        if (step == 0) return float.PositiveInfinity;
        var boundary = (index + (step > 0 ? 1 : 0)) * cellSize;
        return (boundary - local) / delta;
    }

    internal static int Diagonal(int stepX, int stepZ) =>
        stepX > 0 ? (stepZ > 0 ? 4 : 7) : (stepZ > 0 ? 5 : 6);
}
