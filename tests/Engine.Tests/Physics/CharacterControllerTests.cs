/*
 * Checks what CharacterController.Move does with a requested displacement: sliding, stopping,
 * climbing, grounding, and which colliders it ignores. Tests build a scene with Build, call Move
 * repeatedly and read the position, grounded state and collision flags. Move applies the
 * displacement it is given, so tests that need gravity add it to the step themselves. Expected
 * resting places are the wall's face minus the controller's radius, with up to 0.01 m of gap and
 * 0.001 m of overlap allowed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Also scales gravity into a displacement: -9.81 / 60 is about -0.16 m for each grounded check
    /// that fails.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// xUnit runs this before every test and theory case, so no collider from an earlier scene can
    /// block a later one.
    /// </summary>
    public CharacterControllerTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void PushedIntoAWallAt45Degrees_SlidesAlongIt()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        // Wall face at x = 2, running along Z.
        Build.Box("Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f), TestLayers.Walls);
        var cc = Build.Controller("Walker", new Vector3(1.4f, 0f, 0f));
        // Each step is 0.1 m long, about 0.071 m in X and in Z. Only 0.1 m of X is free before the
        // wall, while 30 steps of Z add up to about 2.12 m.
        var step = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 0.1f;

        for (var i = 0; i < 30; i++)
        {
            cc.Move(step);
            EngineLoop.Step(Dt);
        }

        var p = cc.transform.position;
        // The controller rests against the wall (radius 0.5 from x = 2) and kept the whole Z part of the move.
        Assert.InRange(p.X, 1.49f, 1.501f);
        Assert.InRange(p.Z, 30 * step.Z - 0.01f, 30 * step.Z + 0.01f);
        Assert.Equal(0f, p.Y, 3);
        // The flags belong to the latest Move, which was still pressing into the wall.
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void MovingStraightIntoAWall_StopsAtItsFace()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        Build.Box("Wall", new Vector3(0f, 1.5f, 3.5f), new Vector3(10f, 3f, 1f));
        var cc = Build.Controller("Walker", Vector3.Zero);

        // Asks for 12 m in all against a face at z = 3, so the rest position is 3 - 0.5 = 2.5. No
        // engine step runs in between: Move must find the wall by itself.
        for (var i = 0; i < 60; i++) cc.Move(new Vector3(0f, 0f, 0.2f));

        Assert.InRange(cc.transform.position.Z, 2.49f, 2.501f);
        Assert.Equal(0f, cc.transform.position.X, 4);
    }

    [Fact]
    public void OnAFloor_IsGrounded_AndPastItsEdge_IsNot()
    {
        Build.Floor(Vector3.Zero, 4f, 4f);
        // Starts 0.02 m above the floor, so the first downward move of about 0.16 m has to be cut
        // short at y = 0.
        var cc = Build.Controller("Walker", new Vector3(0f, 0.02f, 0f));

        cc.Move(new Vector3(0f, Physics.gravity.Y * Dt, 0f));
        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.transform.position.Y, 3);

        // Standing still keeps it grounded (no gravity added while grounded).
        cc.Move(Vector3.Zero);
        Assert.True(cc.isGrounded);

        // Walk off the edge at x = 2, well past it.
        for (var i = 0; i < 40; i++) cc.Move(new Vector3(0.1f, 0f, 0f));
        // Forty moves of 0.1 m end near x = 4, far enough from the edge at x = 2 that no part of
        // the 0.5 m radius is over the floor.
        Assert.False(cc.isGrounded);
    }

    [Fact]
    public void PastTheEdge_AddingGravityTimesFrameTime_FallsAtConstantSpeedOfG()
    {
        Build.Floor(Vector3.Zero, 4f, 4f);
        var cc = Build.Controller("Walker", new Vector3(5f, 0f, 0f));
        var speeds = new List<float>();

        // What the game's navigation component does each frame: when not grounded, add (0, g·dt, 0).
        for (var i = 0; i < 30; i++)
        {
            var y0 = cc.transform.position.Y;
            var step = Vector3.Zero;
            // Adds a displacement, not a speed. The same -0.1635 m every frame, divided by Dt,
            // gives a steady -9.81 m/s, with no build-up from frame to frame.
            if (!cc.isGrounded) step.Y += Physics.gravity.Y * Dt;
            EngineLoop.Step(Dt);
            cc.Move(step);
            speeds.Add((cc.transform.position.Y - y0) / Dt);
        }

        Assert.False(cc.isGrounded);
        // Covers the first frame too, so the controller must count as not grounded before it has
        // ever moved.
        Assert.All(speeds, s => Assert.Equal(-9.81f, s, 2));
        Assert.Equal(-9.81f, cc.velocity.Y, 2);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    [InlineData(1.0f, false)]
    public void WalkingAtALedge_ClimbsItOnlyWhenNoHigherThanTheStepOffset(float ledgeHeight, bool climbs)
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        // The ledge spans z = 2 to 10 with its top at ledgeHeight, so a blocked walker stops at 2
        // - 0.5 = 1.5.
        Build.Box("Ledge", new Vector3(0f, ledgeHeight / 2f, 6f), new Vector3(6f, ledgeHeight, 8f));
        var cc = Build.Controller("Walker", Vector3.Zero);
        // Presses the walker onto the floor first, so the loop starts grounded and adds no gravity
        // to its opening step.
        cc.Move(new Vector3(0f, -0.1f, 0f));

        for (var i = 0; i < 60; i++)
        {
            var step = new Vector3(0f, 0f, 0.1f);
            if (!cc.isGrounded) step.Y += Physics.gravity.Y * Dt;
            cc.Move(step);
        }

        var p = cc.transform.position;
        if (climbs)
        {
            // The cases place the step offset between 0.3 and 0.45 m. A climber must stand on top,
            // well past the face at z = 2.
            Assert.Equal(ledgeHeight, p.Y, 2);
            Assert.True(p.Z > 3f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 2);
            Assert.InRange(p.Z, 1.49f, 1.51f);
        }
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void SwitchedOffAndOnAroundATeleport_KeepsTheTeleport_EvenIntoAWallsShadow()
    {
        Build.Floor(new Vector3(0f, 0f, 5f), 20f, 20f);
        Build.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 1f));
        var cc = Build.Controller("Walker", Vector3.Zero);
        Build.Frames(2);

        // While disabled, Move reports no contact, and the transform can be set directly. The wall
        // at z = 2.5 to 3.5 lies between the old and the new place, so a controller that swept
        // from its old position would be caught near z = 2.
        cc.enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(0f, 0f, 1f)));
        cc.transform.position = new Vector3(0f, 0f, 8f);
        cc.enabled = true;
        Build.Frames(2);
        // A small downward move after enabling refreshes the grounded state. The floor absorbs it,
        // so the distance check still holds.
        cc.Move(new Vector3(0f, -0.05f, 0f));

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 8f), cc.transform.position) < 1e-3f, cc.transform.position.ToString());
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void ARadiusChangedAtRunTime_KeepsTheWiderBodyOffTheWall()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        Build.Box("Wall", new Vector3(0f, 1.5f, 3.5f), new Vector3(10f, 3f, 1f));
        var cc = Build.Controller("Walker", Vector3.Zero);

        // Changed after creation, so collision must use the new value: the face at z = 3 minus 0.9
        // gives 2.1, not 2.5.
        cc.radius = 0.9f;
        for (var i = 0; i < 40; i++) cc.Move(new Vector3(0f, 0f, 0.2f));

        Assert.InRange(cc.transform.position.Z, 2.09f, 2.101f);
        Assert.InRange(cc.bounds.extents.X, 0.899f, 0.901f);
    }

    [Fact]
    public void TriggersAndIgnoredLayers_DoNotBlock()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        Build.Box("Door area", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f), TestLayers.Areas, trigger: true);
        Build.Box("Glass", new Vector3(0f, 1f, 4f), new Vector3(4f, 2f, 1f), TestLayers.Movers);
        // Only this layer pair is ignored. The door area passes because it is a trigger, the glass
        // because of this call.
        Physics.IgnoreLayerCollision(TestLayers.Walkers, TestLayers.Movers);
        var cc = Build.Controller("Walker", Vector3.Zero);

        for (var i = 0; i < 30; i++) cc.Move(new Vector3(0f, 0f, 0.2f));

        // Thirty moves of 0.2 m make exactly 6 m, so any contact on the way would show as a
        // shortfall.
        Assert.Equal(6f, cc.transform.position.Z, 3);
    }

    [Fact]
    public void SolidsItCarries_DoNotBlockIt()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        var cc = Build.Controller("Walker", Vector3.Zero);
        // A shield on a child, cutting into the capsule's front, and a grandchild further out.
        var shield = Build.Box("Shield", new Vector3(0f, 1f, 0.4f), new Vector3(1f, 1f, 0.2f), TestLayers.Walkers);
        shield.transform.SetParent(cc.transform);
        var badge = Build.Box("Badge", new Vector3(0f, 1f, 0.6f), new Vector3(0.5f, 0.5f, 0.5f), TestLayers.Walkers);
        // Parented to the shield, not to the walker, so the exemption must reach down the
        // hierarchy and not just to direct children.
        badge.transform.SetParent(shield.transform);

        for (var i = 0; i < 30; i++) cc.Move(new Vector3(0f, 0f, 0.2f));

        Assert.Equal(6f, cc.transform.position.Z, 3);
    }

    [Fact]
    public void InACorner_StopsAgainstBothWalls()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        Build.Box("East", new Vector3(3.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f));
        Build.Box("North", new Vector3(0f, 1.5f, 3.5f), new Vector3(20f, 3f, 1f));
        var cc = Build.Controller("Walker", Vector3.Zero);

        // The east wall is met first, after about 17 moves (2.5 / 0.15). The walker then slides
        // along it until the north wall stops Z after about 25.
        for (var i = 0; i < 60; i++) cc.Move(new Vector3(0.15f, 0f, 0.1f));

        var p = cc.transform.position;
        Assert.InRange(p.X, 2.49f, 2.501f);
        Assert.InRange(p.Z, 2.49f, 2.501f);
    }

    [Fact]
    public void AFastMove_DoesNotPassThroughAThinWall()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        Build.Box("Thin wall", new Vector3(0f, 1.5f, 2f), new Vector3(10f, 3f, 0.1f));
        var cc = Build.Controller("Walker", Vector3.Zero);

        // One 6 m move would end far beyond a wall 0.1 m thick, so checking only the end position
        // would miss it. The path itself must be tested, stopping at 1.95 - 0.5 = 1.45.
        cc.Move(new Vector3(0f, 0f, 6f));

        Assert.InRange(cc.transform.position.Z, 1.44f, 1.451f);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    [InlineData(60f, false)]
    public void WalkingAtARamp_ClimbsItOnlyWhenNoSteeperThanTheSlopeLimit(float degrees, bool climbs)
    {
        Build.Floor(Vector3.Zero, 20f, 30f);
        AddRamp(degrees, foot: new Vector3(0f, 0f, 2f), length: 8f);
        var cc = Build.Controller("Walker", Vector3.Zero);
        cc.Move(new Vector3(0f, -0.1f, 0f));

        // The peak is kept because a walker that slid back down a steep ramp would hide the climb
        // if only the final height were read.
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            var step = new Vector3(0f, 0f, 0.1f);
            if (!cc.isGrounded) step.Y += Physics.gravity.Y * Dt;
            cc.Move(step);
            highest = MathF.Max(highest, cc.transform.position.Y);
        }

        // Six metres of walking, four of them up a climbable ramp at full speed. The round bottom rests on
        // the slope a little above the point under the centre: r (1 / cos θ − 1).
        var z = cc.transform.position.Z;
        var angle = degrees * Mathf.Deg2Rad;
        if (climbs)
        {
            Assert.InRange(z, 5.9f, 6.01f);
            // At 35 degrees and z = 6 this is 4 × 0.700 = 2.80 m for the slope plus 0.5 × 0.221 =
            // 0.11 m for the round bottom, about 2.91 m.
            Assert.Equal((z - 2f) * MathF.Tan(angle) + cc.radius * (1f / MathF.Cos(angle) - 1f), cc.transform.position.Y, 2);
            Assert.True(cc.isGrounded);
        }
        else Assert.True(highest < cc.stepOffset + 0.05f, $"climbed to {highest} m");
    }

    // A long slab whose top face rises from the floor at foot along +Z at the given angle.
    private static void AddRamp(float degrees, Vector3 foot, float length)
    {
        const float thickness = 0.5f;
        var rotation = Rotations.Euler(degrees, 0f, 0f);
        // Picks the sign by trying it: if the rotated Z axis points down, the opposite pitch is
        // used, so the ramp rises along +Z whichever way Euler turns.
        if (Vector3.Transform(Vector3.UnitZ, rotation).Y < 0f) rotation = Rotations.Euler(-degrees, 0f, 0f);
        var along = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var go = new GameObject("Ramp");
        // A box is placed by its centre. Going half the length up the slope and half the thickness
        // down along the slab's own normal puts the lower edge of the top face exactly at foot.
        go.transform.SetPositionAndRotation(foot + along * (length * 0.5f) - up * (thickness * 0.5f), rotation);
        go.AddComponent<BoxCollider>().size = new Vector3(4f, thickness, length);
    }
}
