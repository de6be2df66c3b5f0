/*
 * Fixes the equality contract of WorldPosition: value equality over the three components, the same
 * through both operators and both Equals overloads, with hash codes that agree. It departs from
 * plain float comparison in that NaN equals NaN, while 0 and -0 stay equal. Since the hash is
 * built from raw bits, values that are equal but differ in bits must be brought to one pattern
 * first. Null is where the overloads part: the operators and Equals(object) accept it, the typed
 * Equals throws.
 */
using System.Numerics;

namespace WorldPositionDomain.Tests;

public class WorldPositionEqualityTests
{
    // A NaN with a payload and sign different from float.NaN, to show every NaN counts alike.
    private static readonly float OtherNaN = BitConverter.Int32BitsToSingle(0x7FC00123);

    [Theory]
    [InlineData(1f, 2f, 3f)]
    [InlineData(0f, -0f, 0f)]
    [InlineData(-1.5f, 1e30f, float.PositiveInfinity)]
    public void DistinctInstancesWithEqualComponents_AreEqualEveryWayAndHashAlike(float x, float y, float z)
    {
        var a = new WorldPosition(x, y, z);
        var b = new WorldPosition(x, y, z);

        Assert.True(a == b);
        Assert.False(a != b);
        Assert.True(a.Equals(b));
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    /// <summary>
    /// Each row changes one component of (1, 2, 3), so a comparison that skipped a component would
    /// fail on its row. The NaN row shows that NaN equals only another NaN, not a number.
    /// </summary>
    [Theory]
    [InlineData(9f, 2f, 3f)]
    [InlineData(1f, 9f, 3f)]
    [InlineData(1f, 2f, 9f)]
    [InlineData(float.NaN, 2f, 3f)]
    public void AnyDifferingComponent_MakesThemUnequal(float x, float y, float z)
    {
        var a = new WorldPosition(1f, 2f, 3f);
        var b = new WorldPosition(x, y, z);

        Assert.False(a == b);
        Assert.True(a != b);
        Assert.False(a.Equals(b));
        Assert.False(a.Equals((object)b));
    }

    [Fact]
    public void PositiveAndNegativeZero_AreEqualAndHashToTheSameValue()
    {
        // The sign bit of -0 would otherwise reach the hash: three raw -0 patterns combine to
        // 0x80000000, not 0, and equal positions would land in different hash buckets.
        var positive = new WorldPosition(0f, 0f, 0f);
        var negative = new WorldPosition(-0f, -0f, -0f);

        Assert.True(positive == negative);
        Assert.True(positive.Equals(negative));
        Assert.Equal(0, positive.GetHashCode());
        Assert.Equal(0, negative.GetHashCode());
    }

    [Fact]
    public void NaNComponents_AreEqualAndEveryNaNHashesLikePositiveInfinity()
    {
        var a = new WorldPosition(float.NaN, 1f, float.NaN);
        var b = new WorldPosition(OtherNaN, 1f, -float.NaN);
        // Infinity and NaN share a hash because NaN bits are folded to 0x7F800000, the pattern of
        // positive infinity. That is a permitted collision and does not make the two equal.
        var infinities = new WorldPosition(float.PositiveInfinity, 1f, float.PositiveInfinity);

        Assert.True(a == b);
        Assert.True(a.Equals(b));
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Equal(infinities.GetHashCode(), a.GetHashCode());
    }

    /// <summary>
    /// For (1, -2, NaN): 0x3F800000 * 397 wraps to 0x79800000, xor 0xC0000000 gives 0xB9800000;
    /// times 397 wraps to 0xAB800000, xor 0x7F800000 gives 0xD4000000, which is -738197504 as a
    /// signed int.
    /// </summary>
    [Theory]
    // h = bits(X); h = h * 397 ^ bits(Y); h = h * 397 ^ bits(Z), wrapping in 32 bits.
    [InlineData(1f, 2f, 3f, 1807745024)]
    [InlineData(1f, -2f, float.NaN, -738197504)]
    [InlineData(0f, 0f, 0f, 0)]
    public void GetHashCode_CombinesComponentBitsWith397(float x, float y, float z, int expected)
    {
        Assert.Equal(expected, new WorldPosition(x, y, z).GetHashCode());
    }

    [Fact]
    public void EqualityOperators_HandleEmptyReferences()
    {
        var position = new WorldPosition(0f, 0f, 0f);
        WorldPosition? empty = null;
        WorldPosition? otherEmpty = null;

        Assert.False(position == empty);
        Assert.False(empty == position);
        Assert.True(position != empty);
        Assert.True(empty != position);
        Assert.True(empty == otherEmpty);
        Assert.False(empty != otherEmpty);
    }

    [Fact]
    public void SameInstance_IsEqualEvenWithNaNComponents()
    {
        var position = new WorldPosition(float.NaN, float.NaN, float.NaN);
        WorldPosition alias = position;

        Assert.True(position == alias);
        Assert.True(position.Equals((object)alias));
    }

    [Fact]
    public void EqualsObject_IsFalseForEmptyReferenceAndForAnyOtherRunTimeType()
    {
        var position = new WorldPosition(1f, 2f, 3f);

        Assert.False(position.Equals((object?)null));
        Assert.False(position.Equals(new Vector3(1f, 2f, 3f)));
        Assert.False(position.Equals((1f, 2f, 3f)));
        Assert.False(position.Equals("(1, 2, 3)"));
    }

    [Fact]
    public void EqualsWorldPosition_RejectsAnEmptyReference()
    {
        // The cast picks the typed overload; the same null passed as object returns false instead
        // of throwing.
        var position = new WorldPosition(1f, 2f, 3f);

        Assert.Throws<ArgumentNullException>(() => position.Equals((WorldPosition)null!));
    }
}
