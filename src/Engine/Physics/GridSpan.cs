namespace Engine.Physics;

/// <summary>The grid cells a collider stands in (inclusive), or the large list for one that spans too many.</summary>
internal struct GridSpan : IEquatable<GridSpan>
{
    public int x0;
    public int z0;
    public int x1;
    public int z1;
    public bool large;

    public readonly bool Equals(GridSpan other) =>
        large == other.large && (large || (x0 == other.x0 && z0 == other.z0 && x1 == other.x1 && z1 == other.z1));

    public override readonly bool Equals(object? obj) => obj is GridSpan g && Equals(g);

    public override readonly int GetHashCode() => HashCode.Combine(x0, z0, x1, z1, large);
}
