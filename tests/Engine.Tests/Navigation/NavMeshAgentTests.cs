/*
 * Walks agents through small arenas frame by frame and checks where they end up: round walls, up
 * to closed doors, beside other agents, and halted by isStopped. Each test builds geometry with
 * NavArena, sets or bakes the navigation settings, gives agents a destination and then runs
 * frames, either a fixed number or until a condition holds. Most outcomes are read from the
 * transform, velocity and path status. Doors are switched after the destination is set, so the
 * agents must notice the change without a new request.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using NavService = Engine.Navigation.Navigation;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Runs before every test and every theory case, since xUnit creates a new instance for each.
    /// </summary>
    public NavMeshAgentTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_GoesAroundAnLShapedWall_AndStopsAtItsStoppingDistance(float stoppingDistance)
    {
        NavArena.Floor(0f, 0f, 12f, 12f);
        // An L: a wall along X at z = 6 from x = 0 to 8, and down along Z at x = 8 from z = 6 to 2.
        NavArena.Wall(0f, 5.8f, 8.2f, 6.2f);
        NavArena.Wall(7.8f, 2f, 8.2f, 6.2f);
        // Baked explicitly because the test reads NavService.grid before any destination is set or
        // frame is run.
        NavService.Bake(NavArena.Settings());
        var agent = NavArena.Agent(new Vector3(2f, 0f, 3f));
        agent.stoppingDistance = stoppingDistance;
        var goal = new Vector3(2f, 0f, 9f);
        var walls = NavService.grid!;

        Assert.True(agent.SetDestination(goal));
        var crossed = false;
        // The condition has two jobs: it records whether the agent's centre was ever inside the
        // wall along X, and it reports arrival. Arrival needs a finished path, the remaining
        // distance within the stopping distance and zero velocity, so an agent still gliding past
        // the mark does not count.
        var frames = NavArena.FramesUntil(() =>
        {
            var p = agent.transform.position;
            crossed |= p.Z > 5.8f && p.Z < 6.2f && p.X < 8.2f;
            return agent.hasPath && !agent.pathPending && agent.remainingDistance <= stoppingDistance + 1e-3f && agent.velocity == Vector3.Zero;
        }, 900);
        // Half a hundred checks on arrival would miss later drift, so the agent is given 30 more
        // frames before its resting place is read.
        NavArena.Frames(30);

        Assert.True(frames < 900, "the agent never arrived");
        Assert.False(crossed, "the agent walked through the wall");
        // Precision 1 rounds both sides to a tenth of a metre.
        Assert.Equal(stoppingDistance, NavArena.Flat(agent.transform.position, goal), 1);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        Assert.Equal(0f, agent.transform.position.Y, 3);
        Assert.True(agent.isOnNavMesh);
        Assert.True(walls.IsWalkable(walls.CellAt(agent.transform.position)));
    }

    [Fact]
    public void Agent_OnTheWayAroundTheWall_TakesAShortRoute_AndFacesWhereItWalks()
    {
        NavArena.Floor(0f, 0f, 12f, 12f);
        NavArena.Wall(0f, 5.8f, 8.2f, 6.2f);
        var agent = NavArena.Agent(new Vector3(2f, 0f, 3f));
        NavService.settings = NavArena.Settings();

        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 9f)));
        NavArena.Frames(1);

        // Past the wall's end (x 8.2 plus the radius) and back: about 2 × √(6.6² + 3²) ≈ 14.5 m.
        Assert.True(agent.hasPath);
        // The upper bound rejects a detour much longer than needed. The lower one rejects a path
        // that cuts through the wall, since the straight line is only 6 m.
        Assert.InRange(agent.path.Length(), 14f, 16f);
        Assert.InRange(agent.path.cornerCount, 3, 5);
        NavArena.Frames(20);
        var v = agent.velocity;
        var facing = agent.transform.forward;
        // A dot product above 0.9 allows about 26 degrees between heading and motion. A zero
        // velocity would normalize to NaN and fail the comparison, so this also proves that the
        // agent is moving.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), facing) > 0.9f);
    }

    /// <summary>
    /// Two ways for a door to block: by its layer alone, or by a NavObstacle on a layer that gets
    /// the component added. Both must open when the object is deactivated.
    /// </summary>
    [Theory]
    [InlineData(TestLayers.Props, false)]
    [InlineData(TestLayers.Items, true)]
    public void Agent_HeldByAClosedDoor_WalksThroughOnceTheDoorIsDeactivated(int doorLayer, bool carverComponent)
    {
        NavArena.Floor(0f, 0f, 10f, 12f);
        // A wall across at z = 6 with a 2 m gap from x = 4 to 6, closed by the door.
        NavArena.Wall(0f, 5.8f, 4f, 6.2f);
        NavArena.Wall(6f, 5.8f, 10f, 6.2f);
        var door = NavArena.Wall(4f, 5.8f, 6f, 6.2f, doorLayer, "Door");
        if (carverComponent) door.AddComponent<NavObstacle>();
        var agent = NavArena.Agent(new Vector3(5f, 0f, 2f));
        NavService.settings = NavArena.Settings();
        var goal = new Vector3(5f, 0f, 10f);

        Assert.True(agent.SetDestination(goal));
        NavArena.Frames(180);

        Assert.True(agent.transform.position.Z < 5.8f, "the agent passed the closed door");
        // With the doorway shut the goal cannot be reached, so the agent gets a partial path and
        // waits just short of the door at z = 5.8.
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
        Assert.InRange(agent.transform.position.Z, 5f, 5.8f);

        // No second SetDestination follows: the agent must replan towards the goal it already has.
        door.SetActive(false);
        var frames = NavArena.FramesUntil(() => NavArena.Flat(agent.transform.position, goal) < 0.05f, 300);

        Assert.True(frames < 300, "the agent did not walk through the open doorway");
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        Assert.InRange(agent.transform.position.X, 4f, 6f);
    }

    [Fact]
    public void Door_ThatClosesAgain_StopsAnAgentThatHadPlannedThroughIt()
    {
        NavArena.Floor(0f, 0f, 10f, 12f);
        NavArena.Wall(0f, 5.8f, 4f, 6.2f);
        NavArena.Wall(6f, 5.8f, 10f, 6.2f);
        var door = NavArena.Wall(4f, 5.8f, 6f, 6.2f, TestLayers.Props, "Door");
        // Inactive before the bake, so the first plan runs through the opening.
        door.SetActive(false);
        NavService.Bake(NavArena.Settings());
        // At 2 m/s the 4.8 m to the door take at least 2.4 s, so ten frames later the agent has a
        // complete path but is still well before the doorway.
        var agent = NavArena.Agent(new Vector3(5f, 0f, 1f), speed: 2f);
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 10f)));
        NavArena.Frames(10);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);

        // Closing the door invalidates a plan already in use. The agent must end before it with a
        // partial path and not follow the old corners.
        door.SetActive(true);
        NavArena.Frames(300);

        Assert.True(agent.transform.position.Z < 5.8f);
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
    }

    [Fact]
    public void Separation_KeepsTwoAgentsWithOneDestinationApart()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavService.settings = NavArena.Settings();
        var a = NavArena.Agent(new Vector3(2f, 0f, 5f), name: "A");
        var b = NavArena.Agent(new Vector3(8f, 0f, 5f), name: "B");
        var goal = new Vector3(5f, 0f, 5f);
        var closest = float.MaxValue;

        Assert.True(a.SetDestination(goal));
        Assert.True(b.SetDestination(goal));
        for (var i = 0; i < 240; i++)
        {
            NavArena.Frames(1);
            // The first 61 frames cover the approach and are left out, so the minimum describes
            // the agents once they compete for the goal.
            if (i > 60) closest = MathF.Min(closest, NavArena.Flat(a.transform.position, b.transform.position));
        }

        // Radii of 0.5 each: they end close to the goal but not on top of each other.
        Assert.True(closest > 0.7f, $"the agents came within {closest} m");
        // Both cannot stand on the goal itself. At 0.7 m apart, for example, each could be 0.35 m
        // from it, well within the 1 m allowed.
        Assert.True(NavArena.Flat(a.transform.position, goal) < 1f);
        Assert.True(NavArena.Flat(b.transform.position, goal) < 1f);
    }

    [Fact]
    public void Separation_SpreadsAgentsPlacedOnTheSamePoint()
    {
        NavArena.Floor(0f, 0f, 10f, 10f);
        NavService.settings = NavArena.Settings();
        var agents = new NavMeshAgent[4];
        // All four share one point, so the offset between any two is zero and gives no direction
        // to push in. They must still part, and without any destination.
        for (var i = 0; i < agents.Length; i++) agents[i] = NavArena.Agent(new Vector3(5f, 0f, 5f), name: $"A{i}");

        NavArena.Frames(120);

        for (var i = 0; i < agents.Length; i++)
        {
            // Starting j at i + 1 compares each of the six pairs once.
            for (var j = i + 1; j < agents.Length; j++) Assert.True(NavArena.Flat(agents[i].transform.position, agents[j].transform.position) > 0.6f);
        }
    }

    [Fact]
    public void IsStopped_HaltsAtOnce_AndResumingGoesOnToTheDestination()
    {
        NavArena.Floor(0f, 0f, 20f, 4f);
        NavService.settings = NavArena.Settings();
        var agent = NavArena.Agent(new Vector3(1f, 0f, 2f));
        var goal = new Vector3(19f, 0f, 2f);
        Assert.True(agent.SetDestination(goal));
        NavArena.Frames(60);
        Assert.True(agent.velocity.Length() > 3f);

        // Unlike ResetPath, this zeroes the velocity before another frame runs and keeps the path,
        // so clearing the flag is enough to go on.
        agent.isStopped = true;
        var held = agent.transform.position;
        Assert.Equal(Vector3.Zero, agent.velocity);
        NavArena.Frames(30);

        Assert.Equal(held, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);

        agent.isStopped = false;
        NavArena.Frames(2);
        Assert.True(agent.transform.position.X > held.X);
        var frames = NavArena.FramesUntil(() => NavArena.Flat(agent.transform.position, goal) < 0.01f, 600);
        Assert.True(frames < 600);
    }
}
