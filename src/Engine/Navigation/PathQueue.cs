using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The agents waiting for an A* path, served first come first served by one resumable search. Each frame
/// spends at most the node budget; a search that needs more carries on in the next frame, so no frame
/// pays for a long search at once. An agent that left the queue's care (disabled, destroyed, moved to a
/// shared field) is skipped when its turn comes.
/// </summary>
internal sealed class PathQueue
{
    private readonly NavGrid grid;
    private readonly GridSearch search;
    private NavMeshAgent?[] ring = new NavMeshAgent?[16];
    private int head;
    private int count;
    private NavMeshAgent? current;
    private Vector3 currentGoal;
    private int currentVersion;

    public PathQueue(NavGrid grid)
    {
        this.grid = grid;
        search = new GridSearch(grid);
    }

    /// <summary>Searches finished since the grid was baked.</summary>
    public int completed { get; private set; }

    /// <summary>A* nodes expanded in the last frame (never more than the budget).</summary>
    public int lastFrameNodes { get; private set; }

    public int waiting => count + (current is null ? 0 : 1);

    public void Enqueue(NavMeshAgent agent)
    {
        if (count == ring.Length) Grow();
        ring[(head + count) % ring.Length] = agent;
        count++;
        agent.queued = true;
    }

    /// <summary>Searches until the budget is spent or nobody waits.</summary>
    public void Run(ref int budget)
    {
        var nodes = 0;
        while (budget > 0)
        {
            if (current is null && !BeginNext()) break;
            var before = budget;
            var state = search.Run(ref budget);
            nodes += before - budget;
            if (state == SearchState.Running) break;
            Finish(ref budget);
        }
        lastFrameNodes = nodes;
    }

    private bool BeginNext()
    {
        while (count > 0)
        {
            var a = ring[head];
            ring[head] = null;
            head = (head + 1) % ring.Length;
            count--;
            if (a is null || a.systemIndex < 0) continue;
            if (a.route != AgentRoute.Path || !a.hasDestination || !a.needsPlan || !a.placed)
            {
                a.queued = false;
                continue;
            }
            var startCell = grid.AgentCell(a.transform.position);
            if (startCell < 0 || a.targetCell < 0)
            {
                a.queued = false;
                a.needsPlan = false;
                a.path.Clear();
                continue;
            }
            a.needsPlan = false;
            current = a;
            currentGoal = a.target;
            currentVersion = grid.version;
            search.Begin(startCell, a.targetCell);
            return true;
        }
        return false;
    }

    private void Finish(ref int budget)
    {
        var a = current!;
        current = null;
        completed++;
        if (a.systemIndex < 0 || a.route != AgentRoute.Path || !a.hasDestination)
        {
            a.queued = false;
            return;
        }
        var position = a.transform.position;
        budget -= grid.BuildPath(search, position, currentGoal, a.path);
        // Keep the goal the agent holds now if it moved only a little while the search ran.
        if (!a.needsPlan && a.path.status == NavMeshPathStatus.PathComplete && grid.CellAt(a.target) == grid.CellAt(currentGoal))
            a.path.SetLast(a.target);
        // A search spread over frames starts where the agent stood; if it has since walked out of sight of
        // that cell, the path is used for now and planned again from here. An agent standing on a closed cell
        // starts from the nearest open one and can see nothing from where it stands: planning it again would
        // start from that same cell, over and over within the frame.
        var startCell = search.start;
        var here = grid.CellAt(position);
        if (here != startCell && grid.IsWalkable(here) && !grid.HasLineOfSight(position, grid.CellCenter(startCell))) a.needsPlan = true;
        a.corner = 1;
        a.steerCell = -1;
        a.pathVersion = currentVersion;
        a.queued = false;
        if (a.needsPlan) Enqueue(a);
    }

    private void Grow()
    {
        var bigger = new NavMeshAgent?[ring.Length * 2];
        for (var i = 0; i < count; i++) bigger[i] = ring[(head + i) % ring.Length];
        ring = bigger;
        head = 0;
    }
}
