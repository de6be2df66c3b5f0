/*
 * Checks the overlap queries, the swept box and the collider listing against small scenes whose
 * answers can be worked out by hand. Each test builds its scene through Build after the
 * constructor has reset the engine and named the layers, then compares counts, order and
 * distances. Many scenes place a shape just inside and another just outside the query, or inside
 * the bounds of a turned shape but outside the shape itself, so an answer taken from bounds alone
 * fails.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class OverlapAndBoxCastTests
{
    public OverlapAndBoxCastTests()
    {
        EngineLoop.Reset();
        TestLayers.Name();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void OverlapSphereNonAlloc_WithThreeSlotsAndFourBodiesInRange_ReturnsThree()
    {
        // The centres lie at x = -1.5, -0.5, 0.5 and 1.5 with z = 2, so the outermost are √(1.5² +
        // 2²) = 2.5 m away, well within the 5 m asked.
        for (var i = 0; i < 4; i++) Build.Body("Target" + i, new Vector3(i - 1.5f, 0f, 2f), 0.4f, Vector3.Zero, false, TestLayers.Targets);
        // Its near side is 9 - 0.4 = 8.6 m away, out of reach on the right layer; the walker below
        // is in reach on the wrong one.
        Build.Body("Far target", new Vector3(0f, 0f, 9f), 0.4f, Vector3.Zero, false, TestLayers.Targets);
        Build.Body("Walker", Vector3.Zero, 0.4f, Vector3.Zero, false, TestLayers.Walkers);
        var buffer = new Collider[3];

        var count = Physics.OverlapSphereNonAlloc(Vector3.Zero, 5f, buffer, 1 << TestLayers.Targets);

        Assert.Equal(3, count);
        Assert.All(buffer, c => Assert.StartsWith("Target", c.name, StringComparison.Ordinal));
        // No collider may fill two slots, even if the search meets it more than once.
        Assert.Equal(3, buffer.Distinct().Count());
        Assert.Equal(4, Physics.OverlapSphere(Vector3.Zero, 5f, 1 << TestLayers.Targets).Length);
        // Without a mask the walker at the origin joins the four targets.
        Assert.Equal(5, Physics.OverlapSphere(Vector3.Zero, 5f).Length);
    }

    [Fact]
    public void OverlapSphere_TouchesExactShapes_NotJustBounds()
    {
        Build.Box("Turned", new Vector3(3f, 0f, 0f), new Vector3(2f, 2f, 2f), yawDegrees: 45f);
        var go = new GameObject("Capsule");
        go.transform.position = new Vector3(-3f, 0f, 0f);
        go.AddComponent<CapsuleCollider>().height = 4f;
        var buffer = new Collider[4];

        // The turned box's tip reaches x = 3 − √2 ≈ 1.586; its bounds' corner region does not count.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(1.5f, 0f, 0f), 0.1f, buffer));
        // Inside the bounds, but |x - 3| + |z| = 1.2 + 1.3 = 2.5, and the turned box ends where
        // that sum is √2.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(1.8f, 0f, 1.3f), 0.1f, buffer));
        // The capsule's side at x = −2.5, and its tip at y = 2.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(-2f, 1.4f, 0f), 0.55f, buffer));
        // The upper cap is centred on (-3, 1.5), √(0.6² + 0.9²) ≈ 1.08 m away, more than the 0.5 +
        // 0.3 at which they would touch.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(-2.4f, 2.4f, 0f), 0.3f, buffer));
        Assert.True(Physics.CheckSphere(new Vector3(-3f, 2.2f, 0f), 0.25f));
    }

    [Fact]
    public void ABoxCast_HitsOnlyWhatLiesInItsSweep()
    {
        // A sweep of a 1 m box from z = 0 towards +Z for 10 m: it covers |x| < 0.5 + the target's size.
        Build.Box("Ahead", new Vector3(0.9f, 0f, 5f), Vector3.One);
        // The ball's centre is 0.1 m outside the sweep's side at x = -0.5, so its 0.3 m radius
        // reaches in.
        Build.Sphere("Ahead ball", new Vector3(-0.6f, 0f, 8f), 0.3f);
        // Its near side is at x = 1.1, clear of the sweep, while the box ahead begins at x = 0.4.
        Build.Box("Beside", new Vector3(1.6f, 0f, 5f), Vector3.One);
        Build.Box("Behind", new Vector3(0f, 0f, -3f), Vector3.One);
        // The cast box's front face ends at z = 10.5 and this one begins at 10.7.
        Build.Box("Beyond", new Vector3(0f, 0f, 11.2f), Vector3.One);
        // Its underside is at y = 1.55, over the sweep's top at 0.5.
        Build.Box("Above", new Vector3(0f, 2f, 5f), new Vector3(1f, 0.9f, 1f));
        var hits = new RaycastHit[8];

        var count = Physics.BoxCastNonAlloc(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, hits, Quaternion.Identity, 10f);

        Assert.Equal(new[] { "Ahead", "Ahead ball" }, hits.Take(count).Select(h => h.collider!.name));
        // The distance is how far the box travels, not how far its centre is from the hit: 5 - 0.5
        // - 0.5 = 4. The point lies on the target's near face, at z = 4.5.
        Assert.Equal(4f, hits[0].distance, 3);
        Assert.Equal(-Vector3.UnitZ, hits[0].normal);
        Assert.Equal(4.5f, hits[0].point.Z, 3);
        // The ball is met by the box's face at x = −0.5 at its nearest point: 8 − 0.5 − √(0.3² − 0.1²).
        Assert.Equal(7.5f - MathF.Sqrt(0.08f), hits[1].distance, 3);
    }

    [Fact]
    public void ABoxCast_ReportsWhatItStartsIn_AtDistanceZero_AndKeepsTheNearestWhenTheBufferIsShort()
    {
        // Spans z = 0 to 1 and so overlaps the cast box, which starts from -0.5 to 0.5.
        Build.Box("Start", new Vector3(0f, 0f, 0.5f), Vector3.One);
        for (var i = 1; i <= 4; i++) Build.Box("Wall" + i, new Vector3(0f, 0f, i * 4f), Vector3.One);
        // Five boxes lie in the sweep. The two farthest must be dropped, whatever order they are
        // found in.
        var hits = new RaycastHit[3];

        var count = Physics.BoxCastNonAlloc(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, hits, Quaternion.Identity, 20f);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "Start", "Wall1", "Wall2" }, hits.Select(h => h.collider!.name));
        Assert.Equal(0f, hits[0].distance);
        // The wall's near face at 3.5 less the cast box's half depth of 0.5.
        Assert.Equal(3f, hits[1].distance, 3);
    }

    [Fact]
    public void ATurnedBoxCast_AndACastAgainstATurnedBox_FollowTheRealShapes()
    {
        var turned = Build.Box("Turned", new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 2f), yawDegrees: 45f);
        var hits = new RaycastHit[2];

        // An upright 0.2 m box meets the turned box's near corner at z = 6 − √2.
        Assert.Equal(1, Physics.BoxCastNonAlloc(Vector3.Zero, new Vector3(0.1f), Vector3.UnitZ, hits, Quaternion.Identity, 10f));
        // The last 0.1 is the cast box's own half depth.
        Assert.Equal(6f - MathF.Sqrt(2f) - 0.1f, hits[0].distance, 3);
        // Beside the corner, into the turned box's bounds (from z = 4.59) but stopping short of the box itself.
        Assert.Equal(0, Physics.BoxCastNonAlloc(new Vector3(1.25f, 0f, 0f), new Vector3(0.1f), Vector3.UnitZ, hits, Quaternion.Identity, 5.4f));
        // Two boxes turned alike meet corner to corner, 1.5·√2 from centre to centre.
        Assert.Equal(1, Physics.BoxCastNonAlloc(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, hits, turned.transform.rotation, 10f));
        // The 1 m box reaches √2/2 to its corner and the 2 m box √2, together about 2.12, so the
        // cast travels about 3.88 m.
        Assert.Equal(6f - 2f * MathF.Sqrt(2f) * 0.75f, hits[0].distance, 3);
        Assert.True(Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, out var first, Quaternion.Identity, 10f));
        Assert.Same(turned, first.collider);
    }

    [Fact]
    public void CheckBox_AndOverlapBox_TestTheTurnedShape()
    {
        // The near face is at z = 2.75, and the 3 m half length of the tested box reaches it only
        // while that box points roughly along Z.
        Build.Box("Wall", new Vector3(0f, 0f, 3f), new Vector3(6f, 2f, 0.5f));
        var buffer = new Collider[2];
        var along = Vector3.Zero;
        var longAndThin = new Vector3(0.1f, 0.1f, 3f);

        Assert.True(Physics.CheckBox(along, longAndThin));
        // Turned by 90° the length runs along X, and the box reaches only 0.1 m towards the wall.
        Assert.False(Physics.CheckBox(along, longAndThin, Rotations.Euler(0f, 90f, 0f)));
        // At 20° the far corner still gets to z = 3·cos 20° + 0.1·sin 20° ≈ 2.85, past the face at
        // 2.75.
        Assert.Equal(1, Physics.OverlapBoxNonAlloc(along, longAndThin, buffer, Rotations.Euler(0f, 20f, 0f)));
    }

    [Fact]
    public void GetColliders_ListsTheActiveCollidersOfTheMaskedLayers_InTheOrderTheyCame()
    {
        var floor = Build.Floor(Vector3.Zero, 10f, 10f);
        var wall = Build.Box("Wall", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.5f), TestLayers.Props);
        var door = Build.Box("Door", new Vector3(3f, 1f, 3f), new Vector3(2f, 2f, 0.5f), TestLayers.Props);
        Build.Box("Door area", new Vector3(3f, 1f, 2f), new Vector3(2f, 2f, 1f), TestLayers.Props, trigger: true);
        Build.Sphere("Target", Vector3.One, 0.5f, TestLayers.Targets);
        var list = new List<Collider>();
        var changes = 0;
        // Kept in a variable so that the same delegate can be taken off again in the finally
        // block.
        Action<Collider> count = _ => changes++;
        // Subscribed after the scene is built, so only the later change to the door is counted.
        Physics.ColliderChanged += count;
        try
        {
            Physics.GetColliders(LayerMask.GetMask("Floor", "Props"), list, includeTriggers: false);
            // The door area is left out as a trigger and the target by its layer; the rest come in
            // the order they were built.
            Assert.Equal(new Collider[] { floor, wall, door }, list);

            var version = Physics.colliderVersion;
            // Switching the object off must take its collider out of the list at once, raise the
            // event once and move the version on, without a step in between.
            door.gameObject.SetActive(false);
            list.Clear();
            Physics.GetColliders(1 << TestLayers.Props, list, includeTriggers: false);
            Assert.Equal(new Collider[] { wall }, list);
            Assert.Equal(1, changes);
            Assert.True(Physics.colliderVersion > version);

            Span<Vector3> corners = stackalloc Vector3[8];
            wall.GetWorldCorners(corners);
            // Corner 0 is the lowest on all three axes and corner 6 the highest, centre minus and
            // plus the half size: 3 - 0.25 = 2.75 and 3 + 0.25 = 3.25 along Z.
            Assert.Equal(new Vector3(-2f, 0f, 2.75f), corners[0]);
            Assert.Equal(new Vector3(2f, 2f, 3.25f), corners[6]);
            Assert.Equal(new Bounds(new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.5f)), wall.bounds);
        }
        finally
        {
            // The event is static, so a handler left on it would go on being called in later
            // tests.
            Physics.ColliderChanged -= count;
        }
    }
}
