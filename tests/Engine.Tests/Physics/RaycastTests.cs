/*
 * Checks single and multiple raycasts: which collider is reported, at what distance and with what
 * normal, and when a change to the scene becomes visible to them. Each test builds a small scene
 * after the engine has been reset and compares the hits with distances worked out from the shapes.
 * The later tests aim at the grid that narrows down the candidates, by changing its cell size,
 * running rays along its lines and going past the point where its cells wrap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class RaycastTests
{
    public RaycastTests()
    {
        EngineLoop.Reset();
        TestLayers.Name();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void ALineOfSight_IsBlockedByAWallOnTheVisibilityLayer_NotByAnObjectOnAnotherLayer()
    {
        var visibility = LayerMask.GetMask("Walls", "Props");
        // The target is not in the visibility mask, so it cannot block the view of itself.
        Build.Sphere("Target", new Vector3(0f, 1f, 10f), 0.5f, TestLayers.Targets);
        Build.Box("Crate", new Vector3(0f, 1f, 3f), Vector3.One, TestLayers.Items);
        var from = new Vector3(0f, 1f, 0f);
        var to = new Vector3(0f, 1f, 10f);

        Assert.False(Physics.Raycast(from, to - from, Vector3.Distance(from, to), visibility));

        var wall = Build.Box("Wall", new Vector3(0f, 1f, 6f), new Vector3(4f, 2f, 0.5f), TestLayers.Walls);
        // The direction is passed with its full 10 m length; the distance still comes back in
        // metres, 6 - 0.25 = 5.75 to the wall's near face.
        Assert.True(Physics.Raycast(from, to - from, out var hit, Vector3.Distance(from, to), visibility));
        Assert.Same(wall, hit.collider);
        Assert.Same(wall.transform, hit.transform);
        Assert.Equal(5.75f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 1f, 5.75f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void TheFirstHit_IsTheNearest_AndMaxDistanceCutsTheRayShort()
    {
        // Built before the nearer ball, so taking the first one found would give the wrong answer.
        Build.Sphere("Far", new Vector3(0f, 0f, 20f), 1f);
        Build.Sphere("Near", new Vector3(0.5f, 0f, 8f), 1f);
        Build.Box("Nearest but behind", new Vector3(0f, 0f, -3f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit));
        Assert.Equal("Near", hit.collider!.name);
        // The ray passes 0.5 m beside the centre of a ball of radius 1, so it enters √(1² - 0.5²)
        // ≈ 0.87 m before z = 8, at about 7.13.
        Assert.Equal(8f - MathF.Sqrt(0.75f), hit.distance, 4);
        // 7 m ends just short of the entry at 7.13.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 7f));
        // A direction of zero length is a plain miss, not an exception.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));

        // The same through the shared ray type, and against one collider alone.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ * 5f), out var viaRay, 100f));
        Assert.Equal(hit.collider, viaRay.collider);
        Assert.True(hit.collider!.Raycast(new Ray(new Vector3(0.5f, 0f, 30f), -Vector3.UnitZ), out var alone, 100f));
        // Straight at the near ball's centre: 30 - 8 - 1 = 21. The far ball also stands in this
        // ray's path but is not asked.
        Assert.Equal(21f, alone.distance, 3);
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 7f));
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true)]
    [InlineData(QueryTriggerInteraction.Collide, true)]
    [InlineData(QueryTriggerInteraction.Ignore, false)]
    public void Triggers_AreHitOrLeftOut_AsAsked(QueryTriggerInteraction qti, bool hitsTrigger)
    {
        Build.Box("Area", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        Build.Box("Wall", new Vector3(0f, 0f, 6f), Vector3.One);

        // The area's face is at 2.5 and the wall's at 5.5, so the wall is reported only when the
        // trigger is left out.
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, Physics.AllLayers, qti);

        Assert.Equal(hitsTrigger ? "Area" : "Wall", hit.collider!.name);
    }

    [Fact]
    public void TheGlobalTriggerSetting_AppliesToUseGlobalOnly()
    {
        Build.Box("Area", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        // Read only by queries that leave the choice to it, as the short overload below does; an
        // explicit Collide overrules it.
        Physics.queriesHitTriggers = false;

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, Physics.AllLayers, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void ARayStartingInsideACollider_DoesNotHitIt_ButHitsWhatLiesBeyond()
    {
        // The ray starts at this box's centre, and its way out through the face at z = 1 must not
        // count as a hit.
        Build.Box("Self", Vector3.Zero, new Vector3(2f, 2f, 2f));
        Build.Sphere("Other", new Vector3(0f, 0f, 5f), 1f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Other", hit.collider!.name);
    }

    [Fact]
    public void ABoxTurned45DegreesAboutY_IsHitOnItsTurnedFace_AndMissedInTheCornersOfItsBounds()
    {
        var box = Build.Box("Turned", Vector3.Zero, new Vector3(2f, 2f, 2f), yawDegrees: 45f);
        // The half diagonal of a 2 m square: the turned box is the region where |x| + |z| <= √2.
        var half = MathF.Sqrt(2f);

        // Along X the turned box reaches out to its corner at x = −√2.
        Assert.True(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out var corner));
        Assert.Equal(5f - half, corner.distance, 4);
        // A ray along the diagonal meets a face head on, one metre from the centre.
        var dir = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        Assert.True(Physics.Raycast(-dir * 5f, dir, out var face));
        Assert.Equal(4f, face.distance, 4);
        // Compared with a tolerance, because the turn leaves rounding in the normal.
        Assert.True(Vector3.Distance(-dir, face.normal) < 1e-4f);
        // Inside the upright bounds (extents √2) but outside the turned box.
        Assert.Equal(half, box.bounds.extents.X, 4);
        // At z = 1.3 the turned box begins only at x ≈ -0.11. The ray enters the bounds at x ≈
        // -1.41 and stops at -0.5, short of the box.
        Assert.False(Physics.Raycast(new Vector3(-5f, 0f, 1.3f), Vector3.UnitX, 4.5f));
        // Here |x| + |z| = 2.4, outside the box though within the bounds; the next point has 1.2
        // and lies inside.
        Assert.False(Physics.CheckSphere(new Vector3(1.2f, 0f, 1.2f), 0.05f));
        Assert.True(Physics.CheckSphere(new Vector3(1.2f, 0f, 0f), 0.05f));
    }

    [Fact]
    public void CapsulesAndBalls_AreHitOnTheirRoundSurfaces()
    {
        var go = new GameObject("Capsule");
        go.transform.position = new Vector3(0f, 0f, 5f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.height = 4f;
        capsule.radius = 0.5f;

        // The height includes the round ends, so the straight part runs to y = 2 - 0.5 = 1.5. This
        // ray meets the capsule just where side and cap join.
        Assert.True(Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitZ, out var side));
        Assert.Equal(4.5f, side.distance, 4);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 5f), -Vector3.UnitY, out var top));
        Assert.Equal(8f, top.distance, 4);
        Assert.Equal(Vector3.UnitY, top.normal);
        // The top is at y = 2, so 2.2 passes over it.
        Assert.False(Physics.Raycast(new Vector3(0f, 2.2f, 0f), Vector3.UnitZ));

        // Lays the capsule along Z, which brings its tip to z = 5 - 2 = 3. The next ray must see
        // the new shape without a step in between.
        capsule.direction = 2;
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, out var tip));
        Assert.Equal(3f, tip.distance, 4);
    }

    [Fact]
    public void AStraightDownRayWithoutLength_FindsTheFloorUnderTheCharacter()
    {
        Build.Floor(new Vector3(30f, 0f, 30f), 60f, 60f);
        // Its top is at y = 0.1, just above the large floor, so from y = 5 it is met first, at
        // 4.9.
        Build.Box("Room floor", new Vector3(12f, 0f, 40f), new Vector3(4f, 0.2f, 4f), TestLayers.Floor);

        Assert.True(Physics.Raycast(new Vector3(12f, 5f, 40f), -Vector3.UnitY, out var hit));
        Assert.Equal("Room floor", hit.collider!.name);
        Assert.Equal(4.9f, hit.distance, 4);
        // Away from the room, the same kind of ray finds the large floor, which covers x and z
        // from 0 to 60.
        Assert.True(Physics.Raycast(new Vector3(50f, 1f, 3f), -Vector3.UnitY, out var outside, 100f));
        Assert.Equal("Floor", outside.collider!.name);
    }

    [Fact]
    public void RaycastNonAlloc_ListsEveryHitNearestFirst_UpToTheBuffer()
    {
        // Built from far to near, so an answer in order of creation would fail. Five boxes for
        // three slots also shows that the nearest are kept.
        for (var i = 5; i >= 1; i--) Build.Box("Box" + i, new Vector3(0f, 0f, i * 3f), Vector3.One);
        var hits = new RaycastHit[3];

        var count = Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, hits);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "Box1", "Box2", "Box3" }, hits.Select(h => h.collider!.name));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Select(h => MathF.Round(h.distance, 4)));
    }

    [Fact]
    public void AMovedCollider_IsSeenAfterTheNextStepOrASync_AndANewOneAtOnce()
    {
        var wall = Build.Box("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        // One frame puts the wall into the grid at its first place before it is moved.
        Build.Frames(1);

        wall.transform.position = new Vector3(0f, 0f, 50f);
        // Still hit at the old place: moving a transform alone does not refresh what the queries
        // see.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // Brings the moved transforms in without running a step.
        Physics.SyncTransforms();
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        wall.transform.position = new Vector3(0f, 0f, 5f);
        Build.Frames(1);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        wall.enabled = false;
        // Unlike a move, switching a collider off takes effect at once.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }

    [Fact]
    public void ChangingTheCellSize_KeepsEveryColliderFindable()
    {
        // Spans z = 8.5 to 17.5, so it covers dozens of the smallest cells but fits within one or
        // two of the largest.
        Build.Box("Wall", new Vector3(7f, 0f, 13f), new Vector3(1f, 1f, 9f));
        Build.Sphere("Ball", new Vector3(-30f, 0f, 2f), 1f);

        foreach (var cell in new[] { 0.25f, 1f, 7f, 40f })
        {
            // Colliders already placed under the old size must be found again under the new one,
            // without a step.
            Physics.gridCellSize = cell;
            Assert.True(Physics.Raycast(new Vector3(0f, 0f, 13f), Vector3.UnitX, 20f));
            Assert.True(Physics.Raycast(new Vector3(0f, 0f, 2f), -Vector3.UnitX, 50f));
            // Nothing stands along +X at z = 2: the wall begins at z = 8.5 and the ball is the
            // other way.
            Assert.False(Physics.Raycast(new Vector3(0f, 0f, 2f), Vector3.UnitX, 50f));
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.gridCellSize = 0f);
    }

    /// <summary>
    /// With a Z part of 1e-13, the next boundary across Z is trillions of metres away, so the walk
    /// must cope with huge steps as well as with an exact 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0f, 1e-13f)]
    [InlineData(1f, 1e-8f, -1e-13f)]
    [InlineData(0.6f, 0f, 0.8f)]
    public void RaysAlongOrNearlyAlongTheGridLines_WalkTheCellsAndHit(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        // Exactly on a cell boundary, to make the walk decide which side it is on.
        var origin = new Vector3(0f, 0f, 8f);
        Build.Sphere("Target", origin + dir * 30f, 0.5f);

        Assert.True(Physics.Raycast(origin, dir, out var hit, 100f));
        // 30 m to the centre less the radius of 0.5, whatever the direction.
        Assert.Equal(29.5f, hit.distance, 3);
    }

    [Fact]
    public void AFarHit_BeyondWhereTheCellsWrap_IsFound_AndAColliderSharingItsBucketIsNot()
    {
        // 64 cells of 4 m share one bucket: the decoy stands in the same bucket as the ray's first cells.
        var cell = Physics.gridCellSize;
        // 64 · 4 + 1 = 257 m along X falls in cell 64, which wraps round to the bucket of cell 0.
        // At z from 0.5 to 1.5 the decoy stays beside the ray at z = 0.
        Build.Box("Decoy", new Vector3(64f * cell + 1f, 0f, 1f), Vector3.One);
        Build.Box("Far wall", new Vector3(300f, 0f, 0f), new Vector3(1f, 4f, 4f));

        Assert.True(Physics.Raycast(new Vector3(1f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("Far wall", hit.collider!.name);
        // The wall's near face is at 299.5 and the ray starts at x = 1.
        Assert.Equal(298.5f, hit.distance, 3);
        // A sphere wide enough to take in many cells sharing buckets must still list the decoy
        // only once.
        Assert.Single(Physics.OverlapSphere(new Vector3(1f, 0f, 1f), 400f, Physics.AllLayers), c => c.name == "Decoy");
        // The decoy shares a bucket with this small sphere but is 256 m away, so a shared bucket
        // alone must not make a hit.
        Assert.Empty(Physics.OverlapSphere(new Vector3(1f, 0f, 1f), 2f));
    }
}
