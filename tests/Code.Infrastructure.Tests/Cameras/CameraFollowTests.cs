/*
 * Checks how CameraFollow moves a camera toward a target plus an offset, by stepping the engine by
 * hand and comparing positions. One test recomputes the remaining gap frame by frame for several
 * smoothing values; the other lets the camera chase a moving target until its lag is steady. Both
 * build their objects after the constructor has reset the static engine, and both compare through
 * AssertNear.
 */
using System.Numerics;
using Code.Infrastructure.Cameras;
using Engine.Core;

namespace Code.Infrastructure.Tests.Cameras;

public class CameraFollowTests
{
    public CameraFollowTests()
    {
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData(0.125f, 0.125f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void EachFrame_TheCameraClosesItsShareOfTheRemainingGap(float smoothSpeed, float share)
    {
        var camera = new GameObject("Camera").transform;
        var target = new GameObject("Player").transform;
        target.position = new Vector3(8f, 0f, 16f);
        var follow = new GameObject("Follow").AddComponent<CameraFollow>();
        follow.mainCamera = camera;
        follow.target = target;
        follow.smoothSpeed = smoothSpeed;
        follow.offset = new Vector3(0f, 12f, -8f);
        var goal = target.position + follow.offset;
        var rotation = Rotations.Euler(50f, 0f, 0f);
        camera.rotation = rotation;

        var gap = goal - camera.position;
        for (var frame = 0; frame < 5; frame++)
        {
            EngineLoop.Step(1f / 60f);
            // The gap shrinks by the same factor each frame: with a share of 0.125 an X gap of 8
            // goes to 7, then 6.125. The rows for 1.5 and -0.5 expect the shares 1 and 0, so the
            // speed is held to the range 0 to 1.
            gap *= 1f - share;
            AssertNear(goal - gap, camera.position);
        }

        Assert.Equal(rotation, camera.rotation);
    }

    [Fact]
    public void TheCamera_FollowsAMovingTarget()
    {
        var camera = new GameObject("Camera").transform;
        var target = new GameObject("Player").transform;
        var follow = new GameObject("Follow").AddComponent<CameraFollow>();
        follow.mainCamera = camera;
        follow.target = target;
        // smoothSpeed keeps its default here, and the lag of 7 paces expected below fits a share
        // of 0.125: 0.875 / 0.125 = 7.
        follow.offset = new Vector3(0f, 10f, -6f);

        for (var frame = 0; frame < 240; frame++)
        {
            // The target moves before the step, so the camera closes its share of this frame's
            // move as well; the expected lag depends on that order.
            target.position = new Vector3(frame * 0.05f, 0f, 0f);
            EngineLoop.Step(1f / 60f);
        }

        // At a steady pace the camera trails by the pace times (1 - share) / share: 0.05 * 7 units.
        AssertNear(target.position + follow.offset - new Vector3(0.35f, 0f, 0f), camera.position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
