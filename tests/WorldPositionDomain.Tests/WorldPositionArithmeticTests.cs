/*
 * Pins down the arithmetic of WorldPosition, a mutable reference type, by comparing components
 * exactly, without a tolerance. Two variables can refer to one instance, so the sum and the scaled
 * result are also checked to be new objects that leave their operands as they were. For the same
 * reason each read of a constant such as Zero must build a fresh instance, or one caller's write
 * would reach the others. The tests share no mutable state and need no order.
 */
namespace WorldPositionDomain.Tests;

public class WorldPositionArithmeticTests
{
    [Fact]
    public void AddAndSubtract_WorkComponentWiseIntoNewInstances()
    {
        var a = new WorldPosition(1f, 2f, 3f);
        var b = new WorldPosition(0.5f, -4f, 10f);

        WorldPosition sum = a + b;
        WorldPosition difference = a - b;

        Assert.Equal((1.5f, -2f, 13f), (sum.X, sum.Y, sum.Z));
        Assert.Equal((0.5f, 6f, -7f), (difference.X, difference.Y, difference.Z));
        Assert.NotSame(a, sum);
        Assert.NotSame(b, sum);
        Assert.Equal((1f, 2f, 3f), (a.X, a.Y, a.Z));
        Assert.Equal((0.5f, -4f, 10f), (b.X, b.Y, b.Z));
    }

    [Theory]
    [InlineData(2f, 2f, -4f, 6f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-0.5f, -0.5f, 1f, -1.5f)]
    public void MultiplyByScalar_ScalesEachComponent(float scalar, float ex, float ey, float ez)
    {
        // With scalar -0.5 the negative Y turns positive, -2 to 1. With scalar 0 it comes out as
        // -0, which compares equal to the expected 0.
        var a = new WorldPosition(1f, -2f, 3f);

        WorldPosition scaled = a * scalar;

        Assert.Equal((ex, ey, ez), (scaled.X, scaled.Y, scaled.Z));
        Assert.NotSame(a, scaled);
        Assert.Equal((1f, -2f, 3f), (a.X, a.Y, a.Z));
    }

    [Fact]
    public void DivideByScalar_ScalesEachComponent()
    {
        WorldPosition divided = new WorldPosition(1f, -2f, 3f) / 2f;

        Assert.Equal((0.5f, -1f, 1.5f), (divided.X, divided.Y, divided.Z));
    }

    [Fact]
    public void DivideByZero_FollowsIeee754WithoutGuard()
    {
        // One component for each outcome: 1/0 is positive infinity, -2/0 negative infinity, 0/0
        // NaN. Nothing is thrown.
        WorldPosition divided = new WorldPosition(1f, -2f, 0f) / 0f;

        Assert.Equal(float.PositiveInfinity, divided.X);
        Assert.Equal(float.NegativeInfinity, divided.Y);
        Assert.True(float.IsNaN(divided.Z));
    }

    [Fact]
    public void Instances_AreSharedAndMutable()
    {
        var position = new WorldPosition(1f, 2f, 3f);
        WorldPosition sameReference = position;

        sameReference.X = 7f;
        sameReference.Y = 0f;
        sameReference.Z = -1f;

        Assert.Equal((7f, 0f, -1f), (position.X, position.Y, position.Z));
        Assert.Equal((7f, 0f, -1f), (position.XPosition, position.YPosition, position.ZPosition));
    }

    /// <summary>
    /// Holds delegates rather than instances, so the test can read each property twice; a stored
    /// instance would be the result of a single read.
    /// </summary>
    public static TheoryData<string, Func<WorldPosition>, float, float, float> Constants => new()
    {
        { "Zero", () => WorldPosition.Zero, 0f, 0f, 0f },
        { "One", () => WorldPosition.One, 1f, 1f, 1f },
        { "Right", () => WorldPosition.Right, 1f, 0f, 0f },
        { "Left", () => WorldPosition.Left, -1f, 0f, 0f },
        { "Up", () => WorldPosition.Up, 0f, 1f, 0f },
        { "Down", () => WorldPosition.Down, 0f, -1f, 0f },
        { "Forward", () => WorldPosition.Forward, 0f, 0f, 1f },
        { "Backward", () => WorldPosition.Backward, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Constants))]
    public void Constant_HasItsValueAndIsANewInstanceOnEachAccess(
        string name, Func<WorldPosition> constant, float x, float y, float z)
    {
        WorldPosition first = constant();
        // If the property handed out a cached object, the second read would show these 99s.
        first.X = 99f;
        first.Y = 99f;
        first.Z = 99f;

        WorldPosition second = constant();

        Assert.False(ReferenceEquals(first, second), name);
        Assert.Equal((x, y, z), (second.X, second.Y, second.Z));
    }
}
