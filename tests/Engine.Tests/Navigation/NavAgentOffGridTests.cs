using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using NavService = Engine.Navigation.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>An agent left standing on a cell that has closed under it (a wall made where it stands).</summary>
public class NavAgentOffGridTests
{
    public NavAgentOffGridTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void AgentOnAClosedCell_IsPlannedOnceFromTheNearestOpenCell_NotOverAndOverInOneFrame()
    {
        NavArena.Floor(0f, 0f, 20f, 10f);
        NavArena.Wall(9f, 0f, 11f, 8f);
        NavService.Bake(NavArena.Settings());
        var agent = NavArena.Agent(new Vector3(4f, 0f, 5f));
        NavArena.Frames(2);
        // A box round the agent's feet closes its cell and those near; the agent is still in it.
        NavArena.Wall(3.7f, 4.7f, 4.3f, 5.3f).GetComponent<Engine.Physics.BoxCollider>()!.size = new Vector3(0.6f, 3f, 0.6f);
        NavArena.Frames(3);
        var before = NavService.stats.pathSearches;

        agent.SetDestination(new Vector3(15f, 0f, 5f));
        NavArena.Frames(5);

        Assert.InRange(NavService.stats.pathSearches - before, 1, 10);
        Assert.True(agent.hasPath);
    }
}
