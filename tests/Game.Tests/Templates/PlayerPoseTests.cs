/*
 * Poses real human and beast models by setting animator parameters, stepping the engine at 60
 * frames a second and measuring where hands, feet and muzzle end up. Stage gives each test a fresh
 * scene, Walk sets the movement parameters and AnkleTravel turns a stretch of frames into two
 * distances. Positions are taken in the body's own space, so they can be compared between frames.
 * The limits are in metres and leave room for small changes of the pose.
 */
using System.Numerics;
using Code.Infrastructure.Player;
using Engine.Animation;
using Engine.Core;
using Game.Art.Characters;
using Game.Art.Posing;

namespace Game.Tests.Templates;

/// <summary>The bodies posed from their animators, frame by frame, as the animation component drives them.</summary>
public class PlayerPoseTests
{
    /// <summary>
    /// Resets the engine before loading the bench scene, so nothing from an earlier test is stepped
    /// along with the model. The returned transform is the parent the model is built under.
    /// </summary>
    private static Transform Stage()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        SceneManager.LoadScene("Pose Bench", _ => { });
        return new GameObject("Holder").transform;
    }

    private static void Walk(Animator animator, float x, float z)
    {
        // The speed is either 0 or 1, whatever the length of the direction: (0, -1) and (-0.7071,
        // 0.7071) both give 1, and just (0, 0) gives 0.
        animator.SetFloat(PlayerAnimatorParameters.MovementSpeed, x != 0f || z != 0f ? 1f : 0f);
        animator.SetFloat(PlayerAnimatorParameters.MovementX, x);
        animator.SetFloat(PlayerAnimatorParameters.MovementZ, z);
    }

    // How far the ankle travels along and across a direction over two strides, in the body's own space.
    private static (float along, float across) AnkleTravel(HumanPose pose, Vector3 direction)
    {
        // The horizontal direction at right angles to the walk: for a walk along +Z it is +X. The
        // direction must be of unit length, or both distances would be scaled.
        var side = Vector3.Cross(Vector3.UnitY, direction);
        float minAlong = float.MaxValue, maxAlong = float.MinValue, minAcross = float.MaxValue, maxAcross = float.MinValue;
        for (var i = 0; i < 80; i++)
        {
            EngineLoop.Step(1f / 60f);
            // The first 20 of the 80 frames let the pose blend in from rest. The remaining 60, one
            // second, give the extremes, so the blend does not count as swing.
            if (i < 20) continue;
            var ankle = pose.transform.InverseTransformPoint(pose.leftLeg.end.position);
            var along = Vector3.Dot(ankle, direction);
            var across = Vector3.Dot(ankle, side);
            (minAlong, maxAlong) = (MathF.Min(minAlong, along), MathF.Max(maxAlong, along));
            (minAcross, maxAcross) = (MathF.Min(minAcross, across), MathF.Max(maxAcross, across));
        }
        return (maxAlong - minAlong, maxAcross - minAcross);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-0.7071f, 0.7071f)]
    public void TheWalk_SwingsTheFeetAlongMovementXAndZ_NotAcrossThem(float x, float z)
    {
        var pose = HumanModel.Build(Stage());
        Walk(pose.animator, x, z);

        var (along, across) = AnkleTravel(pose, Vector3.Normalize(new Vector3(x, 0f, z)));

        Assert.True(along > 0.5f, $"the foot swings {along} m along the walk");
        Assert.True(across < 0.12f, $"the foot swings {across} m across the walk");
    }

    [Fact]
    public void StandingStill_TheFeetStayUnderTheHips()
    {
        var pose = HumanModel.Build(Stage());
        Walk(pose.animator, 0f, 0f);

        var (along, across) = AnkleTravel(pose, Vector3.UnitZ);

        Assert.True(along < 0.02f && across < 0.02f, $"{along}, {across}");
    }

    [Fact]
    public void AShot_RaisesTheGunToShoulderHeight_KicksTheMuzzleUp_AndTheGunGoesBackDownLater()
    {
        var pose = HumanModel.Build(Stage());
        var animator = pose.animator;
        EngineLoop.Step(1f / 60f);
        // Taken after one frame, when the animator has posed the body, as the height and reach to
        // compare the aim with.
        var restingHand = pose.transform.InverseTransformPoint(pose.rightArm.end.position);

        animator.SetBool(PlayerAnimatorParameters.IsUsingWeapon, true);
        animator.SetFloat(PlayerAnimatorParameters.IdleToAim, 1f);
        animator.SetTrigger(PlayerAnimatorParameters.ImmediateAim);
        var climb = 0f;
        for (var i = 0; i < 4; i++)
        {
            EngineLoop.Step(1f / 60f);
            // Keeps the steepest muzzle direction of the first four frames after the trigger. The
            // kick is brief, so a single reading later would miss it.
            climb = MathF.Max(climb, pose.weaponHolder.forward.Y);
        }
        // Twenty more frames let the kick die away, so that what is read next is the steady aim.
        for (var i = 0; i < 20; i++) EngineLoop.Step(1f / 60f);
        var aimedHand = pose.transform.InverseTransformPoint(pose.rightArm.end.position);
        var shoulder = pose.transform.InverseTransformPoint(pose.rightArm.root.position);
        var aimedMuzzle = pose.weaponHolder.forward;

        Assert.True(MathF.Abs(aimedHand.Y - shoulder.Y) < 0.12f, $"hand at {aimedHand.Y} m, shoulder at {shoulder.Y} m");
        Assert.True(aimedHand.Z > restingHand.Z + 0.15f);
        Assert.True(Vector3.Dot(aimedMuzzle, pose.transform.forward) > 0.95f, $"muzzle along {aimedMuzzle}");
        // The kick is measured against the settled aim and not against level: with a settled Y of
        // 0.02 the peak has to exceed 0.12.
        Assert.True(climb > aimedMuzzle.Y + 0.1f, $"kick {climb} against {aimedMuzzle.Y}");

        animator.SetBool(PlayerAnimatorParameters.IsUsingWeapon, false);
        animator.SetFloat(PlayerAnimatorParameters.IdleToAim, 0f);
        // Two seconds without the weapon in use give the arm time to sink back to within 3 cm of
        // where it rested.
        for (var i = 0; i < 120; i++) EngineLoop.Step(1f / 60f);
        var loweredHand = pose.transform.InverseTransformPoint(pose.rightArm.end.position);
        Assert.True(Vector3.Distance(loweredHand, restingHand) < 0.03f);
    }

    [Fact]
    public void TheBeastsDoubleStrike_RakesTheRightClawForwardFirst_ThenTheLeft()
    {
        var pose = BeastModel.Build(Stage());
        var animator = pose.animator;
        EngineLoop.Step(1f / 60f);
        var rightRest = pose.transform.InverseTransformPoint(pose.rightArm.end.position).Z;
        var leftRest = pose.transform.InverseTransformPoint(pose.leftArm.end.position).Z;

        // The beast's upper body layer starts at weight 0, so without this the strike would play
        // unseen and the claws would stay at rest.
        animator.SetLayerWeight(PlayerAnimatorParameters.UpperBodyLayer, 1f);
        animator.Play(PlayerAnimatorParameters.BeastAttackState, PlayerAnimatorParameters.UpperBodyLayer);
        float rightPeakAt = 0f, leftPeakAt = 0f, rightPeak = float.MinValue, leftPeak = float.MinValue;
        // The cast drops any part of a frame, so the loop ends within the strike and not after it.
        var frames = (int)(Game.Art.Animation.PlayerAnimatorControllers.AttackSeconds * 60f);
        for (var i = 1; i <= frames; i++)
        {
            EngineLoop.Step(1f / 60f);
            var right = pose.transform.InverseTransformPoint(pose.rightArm.end.position).Z;
            var left = pose.transform.InverseTransformPoint(pose.leftArm.end.position).Z;
            // The strict comparison keeps the first frame that reaches the peak, so a claw held at
            // full reach counts from its arrival. Starting from float.MinValue makes the first
            // frame count in any case.
            if (right > rightPeak) (rightPeak, rightPeakAt) = (right, i);
            if (left > leftPeak) (leftPeak, leftPeakAt) = (left, i);
        }

        Assert.True(rightPeak > rightRest + 0.3f, $"right claw {rightRest} -> {rightPeak}");
        Assert.True(leftPeak > leftRest + 0.3f, $"left claw {leftRest} -> {leftPeak}");
        // Both claws have to reach 0.3 m past their rest above; here just the order of the two
        // peaks matters.
        Assert.True(rightPeakAt < leftPeakAt, $"right at frame {rightPeakAt}, left at {leftPeakAt}");
    }
}
