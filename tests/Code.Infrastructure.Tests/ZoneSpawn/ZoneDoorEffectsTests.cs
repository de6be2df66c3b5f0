/*
 * Exercises the shared door effects directly, without any door: requests go in through
 * DoDepositEffect, frames are stepped, and the marked flying resources are counted or followed.
 * The limits come from ZoneStage, which allows 3 waiting requests per kind and a flight of 0.3
 * seconds, about 18 frames. The queue tests step 6 frames at most, so nothing lands while they
 * count.
 */
using System.Numerics;
using Engine.Core;

namespace Code.Infrastructure.Tests.ZoneSpawn;

public sealed class ZoneDoorEffectsTests : ZoneTest
{
    private static readonly Vector3 From = new(0f, 1f, 0f);
    private static readonly Vector3 Into = new(0f, 2f, 4f);

    [Fact]
    public void BeyondTheMostThatMayWait_ARequestOfAKindIsDropped_AndTheWaitingOnesStartOneAFrame()
    {
        var stage = ZoneStage.Load();
        var (origin, target) = Points();
        // Four requests of kind 1 meet a limit of three, so the last is dropped. The kind 0
        // request that follows still gets in, because the limit is counted per kind.
        for (var i = 0; i < ZoneStage.MaxWaitingPerKind + 1; i++)
        {
            stage.Effects!.DoDepositEffect(origin, target, 1);
        }

        stage.Effects!.DoDepositEffect(origin, target, 0);
        var started = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            ZoneStage.Frames(1);
            var flying = ZoneStage.Flying();
            Assert.InRange(flying.Length - started.Count, 0, 1);
            if (flying.Length > started.Count)
            {
                // Taking the last element as the newest relies on the search returning marks in
                // creation order.
                started.Add(flying[^1].Index);
            }
        }

        Assert.Equal(new[] { 1, 1, 1, 0 }, started);
    }

    [Fact]
    public void AKindWhoseRequestsStarted_MayQueueAgain()
    {
        var stage = ZoneStage.Load();
        var (origin, target) = Points();
        for (var i = 0; i < ZoneStage.MaxWaitingPerKind; i++)
        {
            stage.Effects!.DoDepositEffect(origin, target, 2);
        }

        // One frame starts one of the three waiting requests, which frees a place for the fourth;
        // all four are then in flight.
        ZoneStage.Frames(1);
        stage.Effects!.DoDepositEffect(origin, target, 2);
        ZoneStage.Frames(5);

        Assert.Equal(ZoneStage.MaxWaitingPerKind + 1, ZoneStage.Flying().Length);
    }

    [Fact]
    public void AFlyingResource_StartsAtTheDepositor_EndsNearTheTarget_AndIsGoneOnLanding()
    {
        var stage = ZoneStage.Load();
        var (origin, target) = Points();
        stage.Effects!.DoDepositEffect(origin, target, 3);
        ZoneStage.Frames(1);
        var flying = Assert.Single(ZoneStage.Flying());
        var resource = flying.transform;
        Assert.Same(target, resource.parent);
        Assert.True(Vector3.Distance(resource.position, From) < 0.5f);

        var highest = resource.position.Y;
        var last = resource.position;
        // The engine's null comparison turns true once the object is destroyed, so the loop ends
        // on landing, with 40 frames as a cap. The position is read before each step, leaving the
        // final one before destruction in last.
        for (var i = 0; i < 40 && flying != null; i++)
        {
            last = resource.position;
            highest = MathF.Max(highest, last.Y);
            ZoneStage.Frames(1);
        }

        Assert.True(flying == null, "the resource was not destroyed on landing");
        Assert.True(Vector3.Distance(last, Into) < 0.7f, $"it landed at {last}");
        Assert.True(highest > Into.Y, "the flight did not arc over its midpoint");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    private static (Transform Origin, Transform Target) Points()
    {
        var origin = new GameObject("Depositor").transform;
        origin.position = From;
        var target = new GameObject("Deposit End").transform;
        target.position = Into;
        return (origin, target);
    }
}
