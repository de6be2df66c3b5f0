namespace Engine.Navigation;

/// <summary>
/// A few distance fields, one per crowded destination cell. A field is aimed again only when the cell its
/// crowd heads for changes (or the grid changed under it); the field least recently used is the one
/// re-aimed. With more crowded cells in one frame than fields, the extra crowds plan paths instead.
/// </summary>
internal sealed class FieldPool
{
    /// <summary>Distinct crowd destinations served by fields at once.</summary>
    public const int Capacity = 4;

    private readonly NavGrid grid;
    private readonly NavDistanceField?[] fields = new NavDistanceField?[Capacity];
    private readonly int[] lastUsed = new int[Capacity];
    private int frame;

    public FieldPool(NavGrid grid) => this.grid = grid;

    /// <summary>Fields aimed since the grid was baked (each one a rebuild).</summary>
    public int builds { get; private set; }

    public void BeginFrame() => frame++;

    /// <summary>The field towards <paramref name="targetCell"/>, aimed if need be; null when every field is
    /// already serving another cell this frame.</summary>
    public NavDistanceField? Get(int targetCell)
    {
        var free = -1;
        for (var i = 0; i < Capacity; i++)
        {
            var f = fields[i];
            if (f is not null && f.target == targetCell && f.gridVersion == grid.version)
            {
                lastUsed[i] = frame;
                return f;
            }
            if (lastUsed[i] == frame) continue;
            if (free < 0 || f is null || (fields[free] is not null && lastUsed[i] < lastUsed[free])) free = i;
        }
        if (free < 0) return null;
        var field = fields[free] ??= new NavDistanceField(grid);
        field.Reset(targetCell);
        lastUsed[free] = frame;
        builds++;
        return field;
    }
}
