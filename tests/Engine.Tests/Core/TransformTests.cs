/*
 * Checks the maths and the parent links of transforms, using fresh game objects after an engine
 * reset. Directions and positions are compared through Near, which allows for floating-point
 * error, while parent links are compared by identity. The expected vectors rest on a convention
 * where forward is +Z, right is +X and up is +Y before any turn.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    public TransformTests() => EngineLoop.Reset();

    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void YawOfNinety_TurnsForwardToTheRight()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        Near(-Vector3.UnitZ, t.right);
        Near(Vector3.UnitY, t.up);
    }

    [Theory]
    [InlineData(0f, 45f, 0f)]
    [InlineData(30f, 200f, 10f)]
    [InlineData(350f, 10f, 120f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // The rotations are compared, not the angles, because different angle triples can describe
        // the same rotation: 350 degrees and -10 degrees are one turn.
        var back = Rotations.Euler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void Child_FollowsParentPositionRotationAndScale_AndKeepsWorldPlaceWhenReparented()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(1, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // Scale comes first, then rotation, then position: (0, 0, 2) doubles to (0, 0, 4), the yaw
        // turns it to (4, 0, 0), and the parent's place makes it (5, 0, 0).
        Near(new Vector3(5, 0, 0), child.position);
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.position));

        child.SetParent(null);
        Near(new Vector3(5, 0, 0), child.position);
        // With no parent left to supply the doubling, the child's own scale has to take it over.
        Near(new Vector3(2, 2, 2), child.localScale);
    }

    [Fact]
    public void SetParent_UnderItselfOrItsOwnDescendant_Throws_AndLeavesTheHierarchyAlone()
    {
        var top = new GameObject("top").transform;
        var middle = new GameObject("middle").transform;
        var bottom = new GameObject("bottom").transform;
        middle.SetParent(top);
        bottom.SetParent(middle);

        // Top is already above bottom, so this link would close a loop; the parents are checked
        // afterwards to show that nothing was half changed.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(bottom));
        Assert.Throws<InvalidOperationException>(() => middle.SetParent(middle));
        Assert.Null(top.parent);
        Assert.Same(top, middle.parent);
        Assert.Same(middle, bottom.parent);

        // A sibling branch is no ancestor: the move is allowed.
        var side = new GameObject("side").transform;
        side.SetParent(top);
        bottom.SetParent(side);
        Assert.Same(side, bottom.parent);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(4, 0, 5));
        // The offset from (1, 0, 1) to (4, 0, 5) is (3, 0, 4), of length 5, so forward is (0.6, 0,
        // 0.8).
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.forward);
    }

    [Fact]
    public void Rotate_AddsLocalYaw()
    {
        var t = new GameObject("t").transform;
        t.Rotate(new Vector3(0, 30, 0));
        t.Rotate(new Vector3(0, 60, 0));
        Near(Vector3.UnitX, t.forward);
    }
}
