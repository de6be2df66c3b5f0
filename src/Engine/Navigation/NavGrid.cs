using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The walk grid: square cells on the XZ plane, each with a floor height and a walkable flag, and for each
/// cell eight link bits that say which neighbours an agent may step to (both walkable, the height step
/// small enough, and for a diagonal both side cells open too, so no corner is cut). Cells are numbered
/// row by row: index = z * <see cref="width"/> + x.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>Cost of an orthogonal step in distance-field units (a diagonal costs 14).</summary>
    public const int StraightCost = 10;

    /// <summary>Cost of a diagonal step in distance-field units, √2 rounded to 1.4.</summary>
    public const int DiagonalCost = 14;

    // Directions 0–3 are +X, +Z, −X, −Z; 4–7 the diagonals +X+Z, −X+Z, −X−Z, +X−Z.
    internal static readonly int[] DirX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] DirZ = [0, 1, 0, -1, 1, 1, -1, -1];

    private readonly float[] heights;
    private readonly bool[] walkable;
    private readonly byte[] links;
    private readonly int[] dirOffset = new int[8];

    /// <summary>Makes a grid of <paramref name="width"/> × <paramref name="depth"/> cells whose lower corner
    /// is at <paramref name="origin"/> (X and Z; Y is ignored). Every cell starts closed.</summary>
    public NavGrid(Vector3 origin, int width, int depth, float cellSize, float stepHeight = 0.4f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        this.origin = new Vector3(origin.X, 0f, origin.Z);
        this.width = width;
        this.depth = depth;
        this.cellSize = cellSize;
        this.stepHeight = stepHeight;
        heights = new float[width * depth];
        walkable = new bool[width * depth];
        links = new byte[width * depth];
        for (var d = 0; d < 8; d++) dirOffset[d] = DirX[d] + DirZ[d] * width;
    }

    /// <summary>Lower corner of cell (0, 0) on the XZ plane.</summary>
    public Vector3 origin { get; }

    /// <summary>Cells along X.</summary>
    public int width { get; }

    /// <summary>Cells along Z.</summary>
    public int depth { get; }

    /// <summary>Side of a cell in metres.</summary>
    public float cellSize { get; }

    /// <summary>Largest height difference in metres between neighbouring cells that an agent steps over.</summary>
    public float stepHeight { get; }

    public int cellCount => heights.Length;

    /// <summary>Goes up by one on every change of the cells, so agents and fields know to look again.</summary>
    public int version { get; private set; }

    internal byte[] Links => links;

    internal int[] DirOffset => dirOffset;

    /// <summary>The cell under a world point, or −1 outside the grid.</summary>
    public int CellAt(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - origin.X) / cellSize);
        var z = (int)MathF.Floor((point.Z - origin.Z) / cellSize);
        return x < 0 || z < 0 || x >= width || z >= depth ? -1 : z * width + x;
    }

    /// <summary>The cell column under a world X, clamped to the grid.</summary>
    public int ColumnAt(float worldX) => Math.Clamp((int)MathF.Floor((worldX - origin.X) / cellSize), 0, width - 1);

    /// <summary>The cell row under a world Z, clamped to the grid.</summary>
    public int RowAt(float worldZ) => Math.Clamp((int)MathF.Floor((worldZ - origin.Z) / cellSize), 0, depth - 1);

    /// <summary>Centre of a cell at its floor height.</summary>
    public Vector3 CellCenter(int cell)
    {
        var x = cell % width;
        var z = cell / width;
        return new Vector3(origin.X + (x + 0.5f) * cellSize, heights[cell], origin.Z + (z + 0.5f) * cellSize);
    }

    public bool IsWalkable(int cell) => cell >= 0 && cell < walkable.Length && walkable[cell];

    /// <summary>Floor height of a cell in metres (0 for a cell without floor).</summary>
    public float HeightOf(int cell) => heights[cell];

    /// <summary>True when an agent may step from <paramref name="cell"/> in direction <paramref name="dir"/> (0–7).</summary>
    public bool CanStep(int cell, int dir) => (links[cell] & (1 << dir)) != 0;

    /// <summary>Opens or closes one cell and sets its floor height. Call <see cref="RefreshLinks"/> for the
    /// changed region afterwards (or use <see cref="SetRegion"/> through the builder).</summary>
    public void SetCell(int x, int z, bool open, float height)
    {
        var c = z * width + x;
        walkable[c] = open;
        heights[c] = open ? height : 0f;
    }

    /// <summary>Recomputes the link bits of the cells in [x0, x1] × [z0, z1] and one ring around them,
    /// and bumps <see cref="version"/>.</summary>
    public void RefreshLinks(int x0, int z0, int x1, int z1)
    {
        x0 = Math.Max(0, x0 - 1);
        z0 = Math.Max(0, z0 - 1);
        x1 = Math.Min(width - 1, x1 + 1);
        z1 = Math.Min(depth - 1, z1 + 1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++) links[z * width + x] = StraightLinks(x, z);
        }
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++) links[z * width + x] |= DiagonalLinks(x, z);
        }
        version++;
    }

    /// <summary>Recomputes every link bit.</summary>
    public void RefreshLinks() => RefreshLinks(0, 0, width - 1, depth - 1);

    private byte StraightLinks(int x, int z)
    {
        var c = z * width + x;
        if (!walkable[c]) return 0;
        var bits = 0;
        for (var d = 0; d < 4; d++)
        {
            var nx = x + DirX[d];
            var nz = z + DirZ[d];
            if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
            var n = c + dirOffset[d];
            if (walkable[n] && MathF.Abs(heights[n] - heights[c]) <= stepHeight) bits |= 1 << d;
        }
        return (byte)bits;
    }

    // A diagonal needs both side cells reachable from here and the far cell reachable from both of them.
    private byte DiagonalLinks(int x, int z)
    {
        var c = z * width + x;
        var own = links[c];
        var bits = 0;
        for (var d = 4; d < 8; d++)
        {
            var a = DirX[d] > 0 ? 0 : 2;
            var b = DirZ[d] > 0 ? 1 : 3;
            if ((own & (1 << a)) == 0 || (own & (1 << b)) == 0) continue;
            var ca = c + dirOffset[a];
            var cb = c + dirOffset[b];
            if ((links[ca] & 0xF & (1 << b)) != 0 && (links[cb] & 0xF & (1 << a)) != 0) bits |= 1 << d;
        }
        return (byte)bits;
    }
}
