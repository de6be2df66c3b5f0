/*
 * Checks the conversions between the engine's vectors and transforms and the domain's
 * WorldPosition, for single values and for lists. List conversions must keep order and length and
 * build new objects on each call.
 */
using System.Numerics;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.ExtensionMethods;

public class PositionConversionTests
{
    public PositionConversionTests()
    {
        EngineLoop.Reset();
    }

    /// <summary>
    /// The extreme values would expose scaling or rounding on the way.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -2f, 30f)]
    [InlineData(0f, -0f, 0f)]
    [InlineData(float.MaxValue, float.Epsilon, float.NegativeInfinity)]
    public void WorldPositionAndVector_ConvertComponentForComponent(float x, float y, float z)
    {
        Vector3 vector = new WorldPosition(x, y, z).ToVector3();
        WorldPosition position = new Vector3(x, y, z).ToWorldPosition();

        Assert.Equal(new Vector3(x, y, z), vector);
        Assert.Equal((x, y, z), (position.X, position.Y, position.Z));
    }

    [Fact]
    public void VectorList_ConvertsIntoANewListOfNewPositionsInTheSameOrder()
    {
        var vectors = new List<Vector3> { new(1f, 2f, 3f), new(-4f, 0f, 9f), new(1f, 2f, 3f) };

        List<WorldPosition> first = vectors.ToWorldPosition();
        List<WorldPosition> second = vectors.ToWorldPosition();

        Assert.Equal(new[] { (1f, 2f, 3f), (-4f, 0f, 9f), (1f, 2f, 3f) }, first.ConvertAll(p => (p.X, p.Y, p.Z)));
        Assert.NotSame(first, second);
        // Elements 0 and 2 come from equal vectors, so reusing one position for equal input would
        // fail here.
        Assert.NotSame(first[0], first[2]);
        Assert.NotSame(first[0], second[0]);
        // The source list must keep its three vectors.
        Assert.Equal(3, vectors.Count);
    }

    [Fact]
    public void EmptyVectorList_ConvertsIntoAnEmptyList()
    {
        Assert.Empty(Array.Empty<Vector3>().ToWorldPosition());
    }

    [Fact]
    public void TransformList_ConvertsEachWorldSpacePositionInTheSameOrder()
    {
        var parent = new GameObject("Room");
        parent.transform.position = new Vector3(10f, 0f, -5f);
        var child = new GameObject("SpawnPoint");
        child.transform.SetParent(parent.transform);
        // A local offset, so the child's world position is (10, 0, -5) + (1, 2, 3) = (11, 2, -2);
        // reading localPosition would give (1, 2, 3).
        child.transform.localPosition = new Vector3(1f, 2f, 3f);
        var loose = new GameObject("Loose");
        loose.transform.position = new Vector3(-1f, 0f, 0f);

        // The child is listed before its parent, so the result must follow the list and not the
        // hierarchy.
        List<WorldPosition> positions = new[] { child.transform, loose.transform, parent.transform }.ToWorldPosition();

        Assert.Equal(
            new[] { (11f, 2f, -2f), (-1f, 0f, 0f), (10f, 0f, -5f) },
            positions.ConvertAll(p => (p.X, p.Y, p.Z)));
    }
}
