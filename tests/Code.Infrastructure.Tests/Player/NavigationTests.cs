/*
 * Tests how the character walks, turns and falls, from injected fingers and keys through the
 * joystick and presenters to the body and the model. A test builds a NavigationRig, injects input,
 * steps whole frames and compares positions or headings with the distance or angle those frames
 * should give. Drag already spends a frame, so distances are measured from a position read after
 * it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.Player;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// Distance walked in one frame: 4 / 60, about 0.067 units.
    /// </summary>
    private const float Step = NavigationRig.Speed * NavigationRig.FrameSeconds;

    public NavigationTests()
    {
        EngineLoop.Reset();
        Screen.SetSize(1920, 1080);
    }

    /// <summary>
    /// The screen size is static and would otherwise carry over into other tests.
    /// </summary>
    public void Dispose() => Screen.ResetToDefault();

    [Theory]
    [InlineData(300f)]
    [InlineData(50f)]
    [InlineData(2f)]
    public void AnyDeflection_WalksAtFullSpeedAlongTheStick(float dragPixels)
    {
        // From 2 to 300 pixels of drag the step is the same: the stick gives a direction, not a
        // degree of speed.
        var rig = NavigationRig.Build();
        Drag(rig, new Vector2(dragPixels, 0f));
        var before = rig.Body.position;

        NavigationRig.Frames(1);

        var moved = rig.Body.position - before;
        Assert.Equal(Step, moved.X, 4);
        Assert.Equal(0f, moved.Z, 4);
        Assert.Equal(rig.Body.position.X, rig.Model.Position.X);
    }

    [Fact]
    public void ReleasingTheFinger_StopsTheCharacterAtOnce_AndItKeepsItsHeading()
    {
        var rig = NavigationRig.Build();
        Drag(rig, new Vector2(0f, -80f));
        NavigationRig.Frames(20);
        // The point the drag ended on, 500 - 80, so lifting the finger adds no movement of its
        // own.
        InputSystem.InjectFingerUp(0, new Vector2(500f, 420f));
        NavigationRig.Frames(1);
        var stoppedAt = rig.Body.position;
        var heading = rig.Body.rotation;

        NavigationRig.Frames(10);

        Assert.Equal(stoppedAt, rig.Body.position);
        Assert.Equal(heading, rig.Body.rotation);
    }

    [Fact]
    public void WhileItCannotMove_TheCharacterNeitherTurnsNorMoves_AndTheModelKeepsItsPosition()
    {
        var rig = NavigationRig.Build();
        var position = rig.Body.position;
        var rotation = rig.Body.rotation;
        var modelPosition = rig.Model.Position;
        // Building the rig has already run frames, so the count is compared with this value and
        // not with zero.
        var animated = rig.Animator.Movements.Count;
        rig.Navigation.CanMove = false;

        Drag(rig, new Vector2(100f, 0f));
        NavigationRig.Frames(10);

        Assert.Equal(position, rig.Body.position);
        Assert.Equal(rotation, rig.Body.rotation);
        Assert.Same(modelPosition, rig.Model.Position);
        Assert.Equal(animated, rig.Animator.Movements.Count);
    }

    [Fact]
    public void TheCharacter_TurnsTowardsTheStickAtItsAngularSpeed()
    {
        var rig = NavigationRig.Build();
        Drag(rig, new Vector2(100f, 0f));

        // 90 degrees a second: half a second (the drag's frame and 29 more) turns it half-way from +Z to +X.
        NavigationRig.Frames(29);
        Assert.Equal(45f, Yaw(rig.Body.forward), 1);

        // The 70 frames in all would allow 105 degrees; the turn must stop at the stick's 90.
        NavigationRig.Frames(40);
        Assert.Equal(90f, Yaw(rig.Body.forward), 3);
        Assert.Equal(rig.Body.forward.X, rig.Model.ForwardPosition.X);
    }

    [Fact]
    public void WithAnEnemyInView_TheCharacterTurnsToItRatherThanAlongTheStick()
    {
        var rig = NavigationRig.Build();
        // The enemy is towards -X, opposite the stick. The quarter turn takes 60 frames at 1.5
        // degrees, within the 71 run, and the walk along X keeps the enemy at exactly 270 degrees.
        rig.Model.DetectEnemies(new List<WorldPosition> { new(-5f, 1f, 0f) });
        Drag(rig, new Vector2(100f, 0f));

        NavigationRig.Frames(70);

        Assert.Equal(270f, Yaw(rig.Body.forward), 3);
        Assert.True(rig.Body.position.X > 1f);
    }

    [Fact]
    public void TheKeys_SteerTheSameWay()
    {
        var rig = NavigationRig.Build();
        InputSystem.InjectKeyDown(Key.W);
        // Keeps the frame in which the key goes down out of the measured distance.
        NavigationRig.Frames(1);
        var before = rig.Body.position;

        NavigationRig.Frames(6);

        Assert.Equal(6 * Step, rig.Body.position.Z - before.Z, 4);
        Assert.Equal(0f, Yaw(rig.Body.forward), 3);
    }

    [Fact]
    public void ANewSpeed_ActsFromTheStepAfterTheMoveThatHandedItOver()
    {
        var rig = NavigationRig.Build();
        Drag(rig, new Vector2(100f, 0f));
        rig.Model.CurrentSpeed = 6f;

        // This move still uses the component's old speed of 4 and only hands over the model's 6,
        // so the step grows from about 0.067 to 0.1 one frame later.
        var first = MoveOneFrame(rig);
        var second = MoveOneFrame(rig);

        Assert.Equal(Step, first, 4);
        Assert.Equal(6f * NavigationRig.FrameSeconds, second, 4);
    }

    [Fact]
    public void OffTheGround_TheCharacterFallsAtAConstantSpeedOfGravity()
    {
        var rig = NavigationRig.Build(withFloor: false, startHeight: 10f);
        // Gravity's number is used as a speed, not an acceleration, so the drop is the same in
        // each frame.
        var drop = -Physics.gravity.Y * NavigationRig.FrameSeconds;

        var heights = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Read before stepping, so the first entry is the start height of 10.
            heights.Add(rig.Body.position.Y);
            NavigationRig.Frames(1);
        }

        Assert.Equal(10f - drop, heights[1], 4);
        Assert.Equal(heights[1] - heights[2], heights[2] - heights[3], 4);
        Assert.Equal(drop, heights[2] - heights[3], 4);
    }

    private static void Drag(NavigationRig rig, Vector2 offset)
    {
        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        InputSystem.InjectFingerMove(0, new Vector2(500f, 500f) + offset);
        NavigationRig.Frames(1);
        // Stops the test here if the joystick did not take the finger; otherwise a character
        // standing still would look like a movement error.
        Assert.NotNull(rig.Joystick.Input.MovementFinger);
    }

    private static float MoveOneFrame(NavigationRig rig)
    {
        var before = rig.Body.position;
        NavigationRig.Frames(1);
        return rig.Body.position.X - before.X;
    }

    // Degrees clockwise from +Z seen from above (+X is 90), 0 to 360.
    private static float Yaw(Vector3 forward)
    {
        // With x before z the angle is 0 at +Z and grows towards +X; a heading of -X gives -90,
        // which becomes 270.
        var degrees = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        // The small margin keeps a rounding error just below zero near 0 instead of turning it
        // into almost 360.
        return degrees < -0.001f ? degrees + 360f : degrees;
    }
}
