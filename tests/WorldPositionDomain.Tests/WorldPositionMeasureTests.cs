/*
 * Covers the lengths, distances, directions and angles of WorldPosition, down to how they round.
 * Expected values are mostly compared without a tolerance, so moving a step between single and
 * double precision can break a test even when the formula stays the same. The Level variants
 * measure on the X and Z axes only, leaving out the height Y. Angles are in degrees and come from
 * the dot product of normalized directions, which explains the special results for zero vectors
 * and for equal directions.
 */
namespace WorldPositionDomain.Tests;

public class WorldPositionMeasureTests
{
    /// <summary>
    /// In the third row 0.0001 squared is 1e-8, less than half the gap between 1 and the next
    /// float, so it vanishes. Summing in double would give about 1.000000005 instead.
    /// </summary>
    [Theory]
    // Exact in single precision, so the double root is exactly 5.
    [InlineData(3f, 4f, 0f, 5.0)]
    // The root is taken in double: a single-precision root would give 1.4142135381698608.
    [InlineData(1f, 1f, 0f, 1.4142135623730951)]
    // The squares are summed in single precision: 1 + 1e-8 rounds to 1 before the root.
    [InlineData(1f, 0.0001f, 0f, 1.0)]
    [InlineData(0f, 0f, 0f, 0.0)]
    public void Magnitude_SumsInSingleAndRootsInDouble(float x, float y, float z, double expected)
    {
        Assert.Equal(expected, new WorldPosition(x, y, z).Magnitude());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 4f, 0f, 5.0)]
    [InlineData(-1f, 2f, 5f, 2f, 2f, 1f, 5.0)]
    [InlineData(2f, 0f, 3f, 1f, 0f, 2f, 1.4142135623730951)]
    [InlineData(1f, 0.0001f, 0f, 0f, 0f, 0f, 1.0)]
    public void DistanceTo_FollowsTheSameScheme(float ax, float ay, float az, float bx, float by, float bz, double expected)
    {
        var a = new WorldPosition(ax, ay, az);
        var b = new WorldPosition(bx, by, bz);

        // Measured both ways, since swapping the ends only flips the signs of the differences, and
        // squaring removes them.
        Assert.Equal(expected, a.DistanceTo(b));
        Assert.Equal(expected, b.DistanceTo(a));
    }

    /// <summary>
    /// In the first row the level differences are 3 and 4, giving 5, although the heights are 11
    /// apart. In the last row only the heights differ, so the distance is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 9f, 0f, 3f, -2f, 4f, 5.0)]
    [InlineData(2f, 0f, 3f, 1f, 0f, 2f, 1.4142135623730951)]
    [InlineData(1f, 5f, 1f, 1f, -5f, 1f, 0.0)]
    public void LevelDistanceTo_LeavesTheHeightsOut(float ax, float ay, float az, float bx, float by, float bz, double expected)
    {
        var a = new WorldPosition(ax, ay, az);
        var b = new WorldPosition(bx, by, bz);

        Assert.Equal(expected, a.LevelDistanceTo(b));
        Assert.Equal(expected, b.LevelDistanceTo(a));
    }

    /// <summary>
    /// In the first row (0, 10, 10) flattens to (0, 0, 10), parallel to (0, 0, 1), so the angle is
    /// 0, where the full angle would be 45.
    /// </summary>
    [Theory]
    // Seen from above these two point the same way, whatever their heights.
    [InlineData(0f, 0f, 1f, 0f, 10f, 10f, 0f)]
    [InlineData(1f, -3f, 0f, 0f, 2f, 1f, 90f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, -7f, 180f)]
    // No level part at all: 90 degrees, as a zero direction is.
    [InlineData(0f, 0f, 1f, 0f, 4f, 0f, 90f)]
    public void LevelAngleTo_MeasuresTheDirectionsSeenFromAbove(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, new WorldPosition(ax, ay, az).LevelAngleTo(new WorldPosition(bx, by, bz)));
    }

    [Fact]
    public void LevelAngleTo_OfLevelDirections_IsAngleTo()
    {
        var facing = new WorldPosition(0.3f, 0f, 2f);
        var toEnemy = new WorldPosition(-1.5f, 0f, 2.6f);

        // Compared exactly: with both heights 0, leaving them out must not add any rounding that
        // AngleTo lacks.
        Assert.Equal(facing.AngleTo(toEnemy), facing.LevelAngleTo(toEnemy));
    }

    [Fact]
    public void Normalized_OfZero_IsZeroNotNaN()
    {
        // Dividing by the zero length would give 0/0, NaN in each component, so zero length needs
        // its own result.
        WorldPosition normalized = new WorldPosition(0f, 0f, 0f).Normalized();

        Assert.Equal(0f, normalized.X);
        Assert.Equal(0f, normalized.Y);
        Assert.Equal(0f, normalized.Z);
    }

    /// <summary>
    /// The last row has length 7, from 4 + 9 + 36 = 49. Its expected values are single divisions
    /// such as 2f / 7f; multiplying by a rounded reciprocal could differ in the last bit.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, -2f, 0f, 0f, -1f, 0f)]
    [InlineData(2f, 3f, 6f, 2f / 7f, 3f / 7f, 6f / 7f)]
    public void Normalized_DividesByTheSinglePrecisionLength(float x, float y, float z, float ex, float ey, float ez)
    {
        var position = new WorldPosition(x, y, z);

        WorldPosition normalized = position.Normalized();

        Assert.NotSame(position, normalized);
        Assert.Equal(ex, normalized.X);
        Assert.Equal(ey, normalized.Y);
        Assert.Equal(ez, normalized.Z);
        Assert.Equal(x, position.X);
        Assert.Equal(y, position.Y);
        Assert.Equal(z, position.Z);
    }

    [Fact]
    public void Normalized_WhenSquaresUnderflowInSinglePrecision_IsZero()
    {
        // 1e-30 squared underflows to 0 in single precision, so the length is exactly 0.
        WorldPosition normalized = new WorldPosition(1e-30f, 0f, 0f).Normalized();

        // Plain division by that length would give infinity here, so the zero result must depend
        // on the computed length, not on the components being 0.
        Assert.Equal(0f, normalized.X);
    }

    /// <summary>
    /// A zero vector has a dot product of 0 with any finite direction, and the arc cosine of 0 is
    /// 90 degrees, the same as for a true right angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 3f, -2f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 5f)]
    public void AngleTo_WithZeroOperandOrRightAngle_Is90(float ax, float ay, float az, float bx, float by, float bz)
    {
        Assert.Equal(90f, new WorldPosition(ax, ay, az).AngleTo(new WorldPosition(bx, by, bz)));
    }

    [Fact]
    public void AngleTo_OppositeDirections_Is180()
    {
        Assert.Equal(180f, new WorldPosition(0f, 0f, 2f).AngleTo(new WorldPosition(0f, 0f, -7f)));
    }

    [Fact]
    public void AngleTo_LeavesBothOperandsUnchanged()
    {
        // Neither operand has length 1, so normalizing in place would show: a would become (0.6,
        // 0.8, 0).
        var a = new WorldPosition(3f, 4f, 0f);
        var b = new WorldPosition(0f, 0f, 9f);

        a.AngleTo(b);

        Assert.Equal((3f, 4f, 0f), (a.X, a.Y, a.Z));
        Assert.Equal((0f, 0f, 9f), (b.X, b.Y, b.Z));
    }

    [Fact]
    public void AngleTo_AllocatesNothing()
    {
        var facing = new WorldPosition(0f, 0f, 3f);
        var toEnemy = new WorldPosition(1f, 0.5f, 4f);
        // This first call runs before the count starts, which keeps one-time start-up costs out of
        // it.
        var angle = facing.AngleTo(toEnemy);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Normalized returns a new object, so an AngleTo built on it would be expected to show up
        // in this count.
        for (var frame = 0; frame < 600; frame++) angle = facing.AngleTo(toEnemy);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(angle, 15f, 16f);
    }

    [Theory]
    // The normalized dot product of these rounds to exactly 1.
    [InlineData(1f, 0f, 0f)]
    [InlineData(3f, 4f, 0f)]
    [InlineData(2f, 3f, 6f)]
    public void AngleTo_EqualDirectionsWhoseDotRoundsToOne_IsZero(float x, float y, float z)
    {
        Assert.Equal(0f, new WorldPosition(x, y, z).AngleTo(new WorldPosition(x, y, z)));
    }

    /// <summary>
    /// The arc cosine of a value above 1 is NaN, and each ordered comparison with NaN is false. A
    /// caller that tests angle &lt; limit therefore gets false for these equal directions, as if
    /// the target were outside the limit. Clamping the dot product would return 0 and change that
    /// outcome.
    /// </summary>
    [Theory]
    // Rounding pushes the normalized dot product of these just above 1, and it is not clamped.
    [InlineData(1f, 0f, 4f)]
    [InlineData(1f, 1f, 4f)]
    [InlineData(1f, 0f, 11f)]
    public void AngleTo_EqualDirectionsWhoseDotRoundsAboveOne_IsNaNAndFailsEveryLessThan(float x, float y, float z)
    {
        float angle = new WorldPosition(x, y, z).AngleTo(new WorldPosition(x, y, z));

        Assert.True(float.IsNaN(angle));
        Assert.False(angle < 1f);
        Assert.False(angle < 180f);
        Assert.False(angle < float.PositiveInfinity);
    }
}
