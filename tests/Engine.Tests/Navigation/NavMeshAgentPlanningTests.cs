/*
 * Checks how a NavMeshAgent turns destinations into paths: when a request is answered, when a
 * search or a shared field is reused, and how a long search is split over frames. A test lays
 * floors and walls with NavArena, or installs a grid by hand, then sets the static NavService
 * settings, places agents and advances time one frame at a time. Planning is judged from agent
 * state and from the counters in NavService.stats. Since those counters accumulate, a test either
 * expects an absolute count after the reset or takes a baseline first and compares against it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using NavService = Engine.Navigation.Navigation;

namespace Engine.Tests.Navigation;

public class NavMeshAgentPlanningTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one and clears engine
    /// state left by the previous test.
    /// </summary>
    public NavMeshAgentPlanningTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void SetDestination_IsPendingUntilTheAgentsFrame_ThenHasAPathAlongTheWay()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        // The wall leaves only x = 7 to 10 open, so the straight line from (1, 1) to (1, 9) is
        // blocked and the path must bend.
        NavArena.Wall(0f, 4.8f, 7f, 5.2f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 1f));

        Assert.True(agent.SetDestination(new Vector3(1f, 0f, 9f)));
        Assert.True(agent.pathPending);
        // No length is known before the search has run. Infinity keeps an arrival check such as
        // "remaining <= stopping distance" from passing too early.
        Assert.Equal(float.PositiveInfinity, agent.remainingDistance);

        NavArena.Frames(1);

        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.Equal(new Vector3(1f, 0f, 9f), agent.destination);
        // Precision 0 compares the two after rounding to whole metres, so this is a rough
        // agreement, not an exact one.
        Assert.Equal(agent.path.Length(), agent.remainingDistance, 0);
    }

    [Fact]
    public void Destination_MovedLessThanTheRepathDistance_ShiftsThePathsEnd_WithoutANewSearch()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 1f), speed: 1f);
        agent.SetDestination(new Vector3(8f, 0f, 8f));
        NavArena.Frames(2);
        // Baseline taken after the first path exists, so only searches caused by the later moves
        // count.
        var searches = NavService.stats.pathSearches;

        // Four nudges of 0.1 m take the goal from x = 8 to 8.4. Together they must stay below the
        // repath distance, and the last corner must still follow the goal exactly.
        for (var i = 1; i <= 4; i++)
        {
            agent.SetDestination(new Vector3(8f + 0.1f * i, 0f, 8f));
            NavArena.Frames(1);
        }

        Assert.Equal(searches, NavService.stats.pathSearches);
        Assert.Equal(new Vector3(8.4f, 0f, 8f), agent.path[agent.path.cornerCount - 1]);

        // A 2 m jump in z is beyond the repath distance and must cost exactly one more search.
        agent.SetDestination(new Vector3(8.4f, 0f, 6f));
        NavArena.Frames(1);

        Assert.Equal(searches + 1, NavService.stats.pathSearches);
    }

    [Fact]
    public void Crowd_ChasingOneTarget_SharesOneField_RebuiltOnlyWhenTheTargetChangesCell()
    {
        NavArena.Floor(0f, 0f, 20f, 20f);
        NavArena.Wall(2f, 9.8f, 18f, 10.2f);
        NavService.settings = NavArena.Settings(0.5f);
        var crowd = new NavMeshAgent[8];
        for (var i = 0; i < crowd.Length; i++)
        {
            crowd[i] = NavArena.Agent(new Vector3(2f + 2f * i, 0f, 3f), name: $"Chaser{i}");
            crowd[i].stoppingDistance = 1f;
        }
        // Inside one 0.5 m cell: (10.1, 15.1) and (10.4, 15.4).
        var target = new Vector3(10.1f, 0f, 15.1f);

        // Repeats the same request every frame, as a pursuer would. It captures the variable
        // target, so assignments made between calls are seen by the next call.
        void Chase(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                foreach (var a in crowd) a.SetDestination(target);
                NavArena.Frames(1);
            }
        }

        Chase(2);
        var builds = NavService.stats.fieldBuilds;
        Assert.Equal(1, builds);
        target = new Vector3(10.4f, 0f, 15.4f);
        Chase(2);
        Assert.Equal(builds, NavService.stats.fieldBuilds);
        // From x = 10.4 to 11 is 0.6 m, wider than a cell, so the target must land in another cell
        // and the field is rebuilt once. The 600 frames then give the crowd time to round the
        // wall.
        target = new Vector3(11f, 0f, 15.4f);
        Chase(600);

        Assert.Equal(builds + 1, NavService.stats.fieldBuilds);
        // Zero searches shows that the agents followed the shared field and did not plan one by
        // one.
        Assert.Equal(0, NavService.stats.pathSearches);
        foreach (var a in crowd)
        {
            Assert.True(a.transform.position.Z > 10.2f, $"{a.name} stayed behind the wall");
            Assert.True(NavArena.Flat(a.transform.position, target) < 4f, $"{a.name} is far from the target");
        }
    }

    [Fact]
    public void LongSearch_IsSpreadOverFrames_WithinTheNodeBudget()
    {
        // A 200 × 200 maze of walls with one gap each, alternating sides, by hand.
        var grid = new NavGrid(Vector3.Zero, 200, 200, 0.5f);
        for (var z = 0; z < 200; z++)
        {
            for (var x = 0; x < 200; x++)
            {
                // Walls fill rows 5, 15, ... 195. In even tens the gap is x = 195 to 199, in odd
                // tens x = 0 to 4, so the route must cross the whole width between one wall and
                // the next.
                var wall = z % 10 == 5 && (z / 10 % 2 == 0 ? x < 195 : x > 4);
                grid.SetCell(x, z, !wall, 0f);
            }
        }
        // Links are derived from the cells, so they are refreshed once after the last SetCell and
        // before the service gets the grid.
        grid.RefreshLinks();
        var settings = NavArena.Settings(0.5f);
        settings.searchNodesPerFrame = 2000;
        NavService.UseGrid(grid, settings);
        var agent = NavArena.Agent(new Vector3(1f, 0f, 1f));

        Assert.True(agent.SetDestination(new Vector3(1f, 0f, 99f)));
        var pendingFrames = 0;
        var most = 0;
        // About 36,100 of the 40,000 cells are open, so 2000 nodes a frame could need some 18
        // frames. The cap of 200 ends the loop if the search never finishes.
        while (agent.pathPending && pendingFrames < 200)
        {
            NavArena.Frames(1);
            most = Math.Max(most, NavService.stats.lastFrameSearchNodes);
            pendingFrames++;
        }

        Assert.True(pendingFrames > 1, "the search did not need more than one frame");
        Assert.True(most <= 2000);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        // Twenty crossings of roughly 95 m each give about 1900 m, so 900 m is a loose lower bound
        // that a path cutting through walls would miss.
        Assert.True(agent.path.Length() > 900f);
    }

    [Fact]
    public void Warp_PutsTheAgentOnTheGridAtOnce_WithoutAPath()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(9f, 0f, 9f));
        NavArena.Frames(5);

        // The refused warp comes while the agent is walking. The accepted one must then move the
        // transform before any frame runs, and the five frames after it show that the old
        // destination no longer pulls.
        Assert.False(agent.Warp(new Vector3(50f, 0f, 50f)));
        Assert.True(agent.Warp(new Vector3(5f, 0f, 3f)));

        Assert.Equal(new Vector3(5f, 0f, 3f), agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.Zero, agent.velocity);
        NavArena.Frames(5);
        Assert.Equal(new Vector3(5f, 0f, 3f), agent.transform.position);
    }

    [Fact]
    public void Destination_FarOffTheGrid_IsRefused_AndOneNearItIsMovedOnto()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 1f));

        Assert.False(agent.SetDestination(new Vector3(40f, 0f, 40f)));
        Assert.False(agent.pathPending);
        // This point is 1 m past the floor's edge at x = 10. It is accepted, but the stored
        // destination is pulled back to a walkable cell between x = 9 and 9.6.
        Assert.True(agent.SetDestination(new Vector3(11f, 0f, 5f)));

        var d = agent.destination;
        Assert.InRange(d.X, 9f, 9.6f);
        Assert.True(NavService.grid!.IsWalkable(NavService.grid.CellAt(d)));
    }

    [Fact]
    public void Agent_WalkingOntoARaisedFloor_StandsOnItsHeight()
    {
        NavArena.Floor(0f, 0f, 10f, 4f);
        // Overlaps the lower floor from x = 5 on, so the agent meets a 0.3 m rise on its way and
        // must take its height from the upper surface.
        NavArena.Floor(5f, 0f, 10f, 4f, top: 0.3f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 2f));

        agent.SetDestination(new Vector3(8f, 0f, 2f));
        NavArena.Frames(240);

        Assert.Equal(0.3f, agent.transform.position.Y, 3);
        Assert.Equal(8f, agent.transform.position.X, 2);
    }

    [Fact]
    public void ResetPath_BrakesToAStand_AndADisabledAgentIgnoresDestinations()
    {
        NavArena.Floor(0f, 0f, 20f, 4f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 2f));
        agent.SetDestination(new Vector3(19f, 0f, 2f));
        NavArena.Frames(60);

        // Dropping the path lets the agent slow down over the next frames, so position is read
        // only after 30 of them. Stopping short of x = 15 shows it did not walk on to 19.
        agent.ResetPath();
        NavArena.Frames(30);

        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.Zero, agent.velocity);
        var held = agent.transform.position;
        Assert.True(held.X < 15f);

        agent.enabled = false;
        Assert.False(agent.SetDestination(new Vector3(19f, 0f, 2f)));
        Assert.False(agent.isOnNavMesh);
        NavArena.Frames(30);
        Assert.Equal(held, agent.transform.position);
    }

    /// <summary>
    /// Sixteen chasers share one moving target and four loners have a target each, so both the
    /// field and the single searches are at work while allocations are measured.
    /// </summary>
    [Fact]
    public void SteadyChase_AllocatesNothingPerFrame()
    {
        NavArena.Floor(0f, 0f, 30f, 30f);
        NavArena.Wall(5f, 10f, 25f, 10.4f);
        NavArena.Wall(5f, 20f, 25f, 20.4f);
        NavService.settings = NavArena.Settings(0.5f);
        var chasers = new NavMeshAgent[16];
        for (var i = 0; i < chasers.Length; i++) chasers[i] = NavArena.Agent(new Vector3(1f + 1.7f * i, 0f, 2f + i % 3));
        var loners = new NavMeshAgent[4];
        for (var i = 0; i < loners.Length; i++) loners[i] = NavArena.Agent(new Vector3(2f + 6f * i, 0f, 28f));
        var frame = 0;

        void Step(int frames)
        {
            for (var f = 0; f < frames; f++, frame++)
            {
                // The frame counter runs on across calls to Step, so the target moves smoothly
                // from warm-up into measurement. At 540 frames the angle reaches about 6 radians,
                // nearly one full round.
                var angle = frame / 90f;
                var target = new Vector3(15f + 10f * MathF.Cos(angle), 0f, 25f + 3f * MathF.Sin(angle));
                foreach (var a in chasers) a.SetDestination(target);
                for (var i = 0; i < loners.Length; i++) loners[i].SetDestination(new Vector3(4f + 7f * i + 3f * MathF.Sin(angle), 0f, 5f));
                EngineLoop.Step(NavArena.FrameSeconds);
            }
        }

        // Warm-up: one-time allocations must happen here, before the baseline is read.
        Step(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes would mean little if nothing had been planned.
        // These counts include the warm-up.
        Assert.True(NavService.stats.fieldBuilds > 2);
        Assert.True(NavService.stats.pathSearches > 4);
    }
}
