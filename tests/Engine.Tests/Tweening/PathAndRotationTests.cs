/*
 * Tests tweens that move a transform along waypoints or turn it by Euler angles. Path tests that
 * need the shape of the flight record it with Fly in very fine steps and then look up moments by
 * index or search the track with Nearest. The others jump to chosen times with TweenClock and
 * compare single poses. The constructor resets the shared loop before each case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class PathAndRotationTests
{
    /// <summary>
    /// A power of two is exact in binary floating point, so 1024 steps add up to precisely one
    /// second and a frame index maps to a time without drift.
    /// </summary>
    private const float FineDt = 1f / 1024f;

    public PathAndRotationTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Positions are taken after each step, so entry i belongs to time (i + 1) / 1024 s: index 511
    /// is 0.5 s and index 255 is 0.25 s.
    /// </summary>
    private static List<Vector3> Fly(Transform t, float seconds)
    {
        var points = new List<Vector3>();
        var frames = (int)(seconds / FineDt);
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(FineDt);
            points.Add(t.position);
        }
        return points;
    }

    /// <summary>
    /// Measures to the recorded points, not to the line between them, so a tolerance must exceed
    /// half the gap between two frames. An empty track gives float.MaxValue and fails any such
    /// check.
    /// </summary>
    private static float Nearest(List<Vector3> track, Vector3 point)
    {
        var best = float.MaxValue;
        foreach (var p in track) best = MathF.Min(best, Vector3.Distance(p, point));
        return best;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CatmullRomFlight_PassesThroughItsRaisedMidpoint_HalfWay_AndLandsOnTheEnd(bool startListed)
    {
        // The deposit flight: start, the midpoint raised by the height, the end. A symmetric arc is
        // half travelled at the midpoint, whether or not the start is listed as a waypoint.
        var flyer = new GameObject("Stone").transform;
        var mid = new Vector3(2f, 2f, 0f);
        var end = new Vector3(4f, 0f, 0f);
        // Both forms must describe the same flight: a listed start equal to the current position
        // must not add a leg of zero length that shifts the timing.
        var waypoints = startListed ? new[] { Vector3.Zero, mid, end } : new[] { mid, end };
        var done = 0;
        flyer.DOPath(waypoints, 1f, PathType.CatmullRom, 10).SetEase(Ease.Linear).OnComplete(() => done++);

        var track = Fly(flyer, 1f);

        // Linear ease over a symmetric arc puts the middle of the time at the middle of the
        // length.
        Assert.True(Vector3.Distance(track[511], mid) < 0.01f, $"half way at {track[511]}");
        // A curve, not two straight legs: the first quarter bulges above the chord to the midpoint.
        Assert.True(track[255].Y > track[255].X + 0.05f, $"quarter way at {track[255]}");
        Assert.Equal(end, flyer.position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Path_PassesThroughEveryWaypoint_OfAnUnevenRoute()
    {
        var flyer = new GameObject("Ball").transform;
        flyer.position = new Vector3(1f, 0f, 1f);
        var waypoints = new[] { new Vector3(3f, 1f, 1f), new Vector3(3.5f, 1f, 4f), new Vector3(-2f, 2f, 6f), new Vector3(-2f, 0f, 0f) };
        // The route is about 18 units long and InOutSine is fastest in the middle, so frames lie
        // up to some 0.014 units apart; the tolerance of 0.02 below covers that.
        flyer.DOPath(waypoints, 2f).SetEase(Ease.InOutSine);

        var track = Fly(flyer, 2f);

        foreach (var point in waypoints) Assert.True(Nearest(track, point) < 0.02f, $"missed {point}");
        Assert.Equal(waypoints[^1], flyer.position);
    }

    [Fact]
    public void LinearPath_RunsStraightFromPointToPoint_AtConstantSpeed()
    {
        var flyer = new GameObject("Ball").transform;
        flyer.DOPath(new[] { new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 0f) }, 1f, PathType.Linear).SetEase(Ease.Linear);
        TweenClock.Seconds(0.5f);
        // The legs measure 3 and 1, so the whole is 4 units. At 0.5 s 2 are travelled, and at
        // 0.875 s 3.5, which is half way up the second leg. Timing each leg equally would put the
        // flyer at the corner here.
        Assert.True(Vector3.Distance(flyer.position, new Vector3(2f, 0f, 0f)) < 1e-4f);
        TweenClock.Seconds(0.375f);
        Assert.True(Vector3.Distance(flyer.position, new Vector3(3f, 0.5f, 0f)) < 1e-4f);
    }

    [Fact]
    public void PathSettings_AreChecked()
    {
        var t = new GameObject("T").transform;
        Assert.Throws<ArgumentException>(() => t.DOPath(Array.Empty<Vector3>(), 1f));
        // The last argument is the path's resolution, and a path with none cannot be sampled.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.DOPath(new[] { Vector3.One }, 1f, PathType.CatmullRom, 0));
    }

    [Theory]
    [InlineData(720f, 720f)]
    [InlineData(540f, 540f)]
    [InlineData(360f, 360f)]
    public void RotateBeyond360_SpinsTheFullAngle_AboutTheVerticalAxis(float target, float expectedTurn)
    {
        var spinner = new GameObject("Spinner").transform;
        spinner.DORotate(new Vector3(0f, target, 0f), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        var turned = 0f;
        var previous = spinner.eulerAngles.Y;
        var alwaysForward = true;
        for (var i = 0; i < 128; i++)
        {
            EngineLoop.Step(TweenClock.Dt);
            var yaw = spinner.eulerAngles.Y;
            // Euler yaw wraps at 360, so the turn is summed from signed shortest differences: 359
            // to 1 counts as +2. This holds while a step stays under 180 degrees; 720 over 128
            // steps is about 5.6 each.
            var step = Mathf.DeltaAngle(previous, yaw);
            alwaysForward &= step > 0f;
            turned += step;
            previous = yaw;
        }

        Assert.True(alwaysForward);
        Assert.Equal(expectedTurn, turned, 1);
        // Compares orientations, as 720 degrees ends in the same pose as 0 and the angles alone
        // could not be matched.
        Assert.True(Rotations.Angle(spinner.rotation, Rotations.Euler(0f, target, 0f)) < 0.05f);
    }

    [Fact]
    public void FastRotate_TakesTheShortWayRound()
    {
        var spinner = new GameObject("Spinner").transform;
        spinner.DORotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        TweenClock.Seconds(0.5f);
        // From 0 to 270 the short way is -90, so half way is -45, read as 315. The long way would
        // pass 135.
        Assert.Equal(315f, spinner.eulerAngles.Y, 2);
        TweenClock.Seconds(0.5f);
        Assert.Equal(270f, spinner.eulerAngles.Y, 2);
    }

    [Fact]
    public void LocalRotate_TurnsRelativeToTheParent()
    {
        var parent = new GameObject("Parent").transform;
        parent.rotation = Rotations.Euler(0f, 90f, 0f);
        var child = new GameObject("Toggle").transform;
        // Without keeping the world pose the child retains its local rotation, so it starts at
        // local yaw 0 under the turned parent, and the end is 90 + 180 = 270 in world space.
        child.SetParent(parent, worldPositionStays: false);
        child.DOLocalRotate(new Vector3(0f, 180f, 0f), 0.5f, RotateMode.FastBeyond360);
        TweenClock.Seconds(0.5f);
        Assert.Equal(180f, child.localEulerAngles.Y, 2);
        Assert.Equal(270f, child.eulerAngles.Y, 2);
    }
}
