namespace WorldPositionDomain;

/// <summary>
/// A point or direction in the game world (X right, Y up, Z forward), held by shared reference.
/// Every operation that yields a position builds a new instance and leaves its operands untouched.
/// </summary>
public class WorldPosition
{
    // 180 / pi in double, so AngleTo answers in degrees.
    private const double DegreesPerRadian = 57.29577951308232;

    // Every NaN hashes like positive infinity, so that NaN components (which compare equal) hash alike.
    private const int NaNHash = 0x7F800000;

    /// <summary>Stores the three components.</summary>
    public WorldPosition(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Right component.</summary>
    public float X { get; set; }

    /// <summary>Up component.</summary>
    public float Y { get; set; }

    /// <summary>Forward component.</summary>
    public float Z { get; set; }

    /// <summary>Same as <see cref="X"/>, read only.</summary>
    public float XPosition => X;

    /// <summary>Same as <see cref="Y"/>, read only.</summary>
    public float YPosition => Y;

    /// <summary>Same as <see cref="Z"/>, read only.</summary>
    public float ZPosition => Z;

    /// <summary>A new (0, 0, 0) on each access.</summary>
    public static WorldPosition Zero => new(0f, 0f, 0f);

    /// <summary>A new (1, 1, 1) on each access.</summary>
    public static WorldPosition One => new(1f, 1f, 1f);

    /// <summary>A new (1, 0, 0) on each access.</summary>
    public static WorldPosition Right => new(1f, 0f, 0f);

    /// <summary>A new (-1, 0, 0) on each access.</summary>
    public static WorldPosition Left => new(-1f, 0f, 0f);

    /// <summary>A new (0, 1, 0) on each access.</summary>
    public static WorldPosition Up => new(0f, 1f, 0f);

    /// <summary>A new (0, -1, 0) on each access.</summary>
    public static WorldPosition Down => new(0f, -1f, 0f);

    /// <summary>A new (0, 0, 1) on each access.</summary>
    public static WorldPosition Forward => new(0f, 0f, 1f);

    /// <summary>A new (0, 0, -1) on each access.</summary>
    public static WorldPosition Backward => new(0f, 0f, -1f);

    public static WorldPosition operator +(WorldPosition a, WorldPosition b) =>
        new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static WorldPosition operator -(WorldPosition a, WorldPosition b) =>
        new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static WorldPosition operator *(WorldPosition a, float scalar) =>
        new(a.X * scalar, a.Y * scalar, a.Z * scalar);

    // No guard against 0: IEEE-754 gives infinities or NaN, which callers never produce on purpose.
    public static WorldPosition operator /(WorldPosition a, float scalar) =>
        new(a.X / scalar, a.Y / scalar, a.Z / scalar);

    /// <summary>Euclidean distance: single-precision sum of squares, double-precision square root.</summary>
    public double DistanceTo(WorldPosition other)
    {
        float dx = X - other.X;
        float dy = Y - other.Y;
        float dz = Z - other.Z;
        return Math.Sqrt(SumOfSquares(dx, dy, dz));
    }

    /// <summary>Distance on the ground plane, the heights left out; otherwise as <see cref="DistanceTo"/>.</summary>
    public double LevelDistanceTo(WorldPosition other)
    {
        float dx = X - other.X;
        float dz = Z - other.Z;
        return Math.Sqrt(SumOfSquares(dx, 0f, dz));
    }

    /// <summary>Length: single-precision sum of squares, double-precision square root.</summary>
    public double Magnitude() => Math.Sqrt(SumOfSquares(X, Y, Z));

    /// <summary>A new unit-length copy; (0, 0, 0) stays (0, 0, 0) rather than turning into NaN.</summary>
    public WorldPosition Normalized()
    {
        UnitComponents(X, Y, Z, out float x, out float y, out float z);
        return new WorldPosition(x, y, z);
    }

    /// <summary>
    /// Angle between the two directions in degrees. The dot product is not clamped, so two equal
    /// directions whose normalized dot product rounds just above 1 give NaN, and a zero operand gives 90.
    /// </summary>
    public float AngleTo(WorldPosition otherPosition) =>
        Angle(X, Y, Z, otherPosition.X, otherPosition.Y, otherPosition.Z);

    /// <summary>
    /// Angle between the two directions seen from above (their heights left out), in degrees; otherwise as
    /// <see cref="AngleTo"/>, so a direction with no level part (straight up or down) is 90 degrees from any.
    /// </summary>
    public float LevelAngleTo(WorldPosition otherPosition) => Angle(X, 0f, Z, otherPosition.X, 0f, otherPosition.Z);

    /// <summary>
    /// Same instance (two empty references included), or both present with equal components,
    /// where +0 equals -0 and NaN equals NaN.
    /// </summary>
    public static bool operator ==(WorldPosition? a, WorldPosition? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a is null || b is null)
        {
            return false;
        }

        return SameComponents(a, b);
    }

    public static bool operator !=(WorldPosition? a, WorldPosition? b) => !(a == b);

    /// <summary>Component equality by the same float rule as <c>==</c>; <paramref name="other"/> must be present.</summary>
    public bool Equals(WorldPosition other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return SameComponents(this, other);
    }

    /// <summary>Only an object whose run-time type is exactly <see cref="WorldPosition"/> can be equal.</summary>
    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            return false;
        }

        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        if (obj.GetType() != typeof(WorldPosition))
        {
            return false;
        }

        return Equals((WorldPosition)obj);
    }

    public override int GetHashCode()
    {
        unchecked
        {
            int hash = ComponentHash(X);
            hash = (hash * 397) ^ ComponentHash(Y);
            hash = (hash * 397) ^ ComponentHash(Z);
            return hash;
        }
    }

    private static float Angle(float x, float y, float z, float otherX, float otherY, float otherZ)
    {
        // The aim asks this every frame: the two unit directions are kept in locals, not in new positions.
        UnitComponents(x, y, z, out float ax, out float ay, out float az);
        UnitComponents(otherX, otherY, otherZ, out float bx, out float by, out float bz);
        float dot = ax * bx + ay * by;
        dot += az * bz;
        return (float)(Math.Acos(dot) * DegreesPerRadian);
    }

    private static float SumOfSquares(float x, float y, float z)
    {
        float xx = x * x;
        float yy = y * y;
        float zz = z * z;
        float sum = xx + yy;
        return sum + zz;
    }

    // The components of the unit-length direction, in single precision; (0, 0, 0) for a zero length.
    private static void UnitComponents(float x, float y, float z, out float unitX, out float unitY, out float unitZ)
    {
        float length = MathF.Sqrt(SumOfSquares(x, y, z));
        if (length == 0f)
        {
            unitX = 0f;
            unitY = 0f;
            unitZ = 0f;
            return;
        }

        unitX = x / length;
        unitY = y / length;
        unitZ = z / length;
    }

    private static bool SameComponents(WorldPosition a, WorldPosition b) =>
        SameFloat(a.X, b.X) && SameFloat(a.Y, b.Y) && SameFloat(a.Z, b.Z);

    // Numerically equal (so +0 == -0), or both NaN.
    private static bool SameFloat(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));

    private static int ComponentHash(float value)
    {
        if (value == 0f)
        {
            return 0;
        }

        return float.IsNaN(value) ? NaNHash : BitConverter.SingleToInt32Bits(value);
    }
}
