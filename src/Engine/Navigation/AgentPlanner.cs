using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Decides each agent's route once a frame. Agents whose destinations fall in one cell, at least
/// <see cref="NavigationSettings.sharedFieldMinAgents"/> of them, share a distance field from that cell;
/// the others get A* paths from the time-sliced queue. A path is planned again when the destination
/// moved more than the repath distance, or when the grid changed and one of its legs is now blocked.
/// </summary>
internal sealed class AgentPlanner
{
    // Frames before an agent cut off from its crowd's field tries the field again (unless the grid changes).
    private const int FieldRetryFrames = 60;

    private readonly int[] destinationCount;
    private readonly int[] destinationStamp;
    private int stamp;
    private Vector3 lastAsked = new(float.NaN);
    private Vector3 lastSnapped;
    private int lastSnapVersion = -1;
    private bool lastSnapFound;

    public AgentPlanner(NavGrid grid, NavigationSettings settings)
    {
        this.grid = grid;
        this.settings = settings;
        destinationCount = new int[grid.cellCount];
        destinationStamp = new int[grid.cellCount];
        fields = new FieldPool(grid);
        queue = new PathQueue(grid);
    }

    public NavGrid grid { get; }

    public NavigationSettings settings { get; }

    public FieldPool fields { get; }

    public PathQueue queue { get; }

    public bool SetDestination(NavMeshAgent a, Vector3 target)
    {
        if (!Place(a) || !Snap(target, out var snapped)) return false;
        var far = !a.hasDestination || a.route == AgentRoute.None || a.targetCell < 0
            || NavPath.FlatDistance(snapped, a.routeTarget) > settings.repathDistance;
        a.hasDestination = true;
        a.target = snapped;
        a.targetCell = grid.CellAt(snapped);
        if (far)
        {
            a.routeTarget = snapped;
            a.needsPlan = true;
            a.arrived = false;
        }
        else if (a.route == AgentRoute.Path && !a.needsPlan) ShiftPathEnd(a);
        return true;
    }

    // A crowd asks for the same point many times a frame; the last answer is kept while the grid stands.
    private bool Snap(Vector3 target, out Vector3 snapped)
    {
        if (target != lastAsked || lastSnapVersion != grid.version)
        {
            lastAsked = target;
            lastSnapVersion = grid.version;
            lastSnapFound = grid.SamplePosition(target, settings.sampleDistance, out lastSnapped);
        }
        snapped = lastSnapped;
        return lastSnapFound;
    }

    public bool Warp(NavMeshAgent a, Vector3 position)
    {
        if (!grid.SamplePosition(position, settings.sampleDistance, out var snapped)) return false;
        a.transform.position = snapped;
        a.placed = true;
        a.currentVelocity = Vector3.Zero;
        a.hasDestination = false;
        a.ClearRoute();
        return true;
    }

    /// <summary>Places, groups, routes and steers every agent for this frame.</summary>
    public void Plan(List<NavMeshAgent?> agents)
    {
        stamp++;
        fields.BeginFrame();
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a is null || !Place(a) || !a.hasDestination) continue;
            if (a.targetCell < 0 && !Resample(a)) continue;
            Count(a.targetCell);
        }
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a is not null && a.placed && a.hasDestination) Route(a);
        }
        fields.Advance(settings.fieldCellsPerFrame);
        var budget = settings.searchNodesPerFrame;
        queue.Run(ref budget);
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a is not null && a.placed) AgentSteering.Steer(a, grid);
        }
    }

    /// <summary>Puts an agent that is not yet on the grid onto its nearest walkable cell.</summary>
    public bool Place(NavMeshAgent a)
    {
        if (a.placed) return true;
        var position = a.transform.position;
        if (!grid.SamplePosition(position, settings.sampleDistance, out var snapped)) return false;
        a.transform.position = snapped;
        a.placed = true;
        return true;
    }

    private void Route(NavMeshAgent a)
    {
        a.crowdSize = destinationCount[a.targetCell];
        var refused = a.fieldRefusedVersion == grid.version && stamp < a.fieldRetryFrame;
        var field = a.crowdSize >= settings.sharedFieldMinAgents && !refused ? fields.Get(a.targetCell) : null;
        var start = StartCell(a);
        if (field is not null && !field.EnsureSettled(start))
        {
            // Cut off from the goal (a shut door between): a partial path of its own, and no new attempt on
            // the field for a while, as each would settle the whole reachable grid to find out again.
            a.fieldRefusedVersion = grid.version;
            a.fieldRetryFrame = stamp + FieldRetryFrames;
            field = null;
        }
        if (field is not null)
        {
            fields.Need(field, field.RawDistance(start));
            if (a.route != AgentRoute.Field || !ReferenceEquals(a.field, field))
            {
                a.route = AgentRoute.Field;
                a.field = field;
                a.steerCell = -1;
                a.path.Clear();
            }
            a.routeTarget = a.target;
            a.needsPlan = false;
            return;
        }
        if (a.route == AgentRoute.Field)
        {
            // Out of the crowd (or cut off from its field): plan a path of its own.
            a.field = null;
            a.path.Clear();
            a.needsPlan = true;
        }
        a.route = AgentRoute.Path;
        if (!a.needsPlan && a.pathVersion != grid.version) Validate(a);
        if (a.needsPlan && !a.queued) queue.Enqueue(a);
    }

    // The grid changed: a partial path may now reach, and a leg may now be blocked.
    private void Validate(NavMeshAgent a)
    {
        a.pathVersion = grid.version;
        var path = a.path;
        if (path.cornerCount == 0 || path.status != NavMeshPathStatus.PathComplete)
        {
            a.needsPlan = true;
            return;
        }
        var from = a.transform.position;
        for (var i = Math.Max(1, a.corner); i < path.cornerCount; i++)
        {
            if (!grid.HasLineOfSight(from, path[i]))
            {
                a.needsPlan = true;
                return;
            }
            from = path[i];
        }
    }

    // A small move of the destination: the path's last leg bends to the new point if it still sees it.
    private void ShiftPathEnd(NavMeshAgent a)
    {
        var path = a.path;
        var n = path.cornerCount;
        if (n < 2 || path.status != NavMeshPathStatus.PathComplete) return;
        var last = path[n - 1];
        if (last == a.target) return;
        if (grid.CellAt(last) == a.targetCell || grid.HasLineOfSight(path[n - 2], a.target)) path.SetLast(a.target);
        else a.needsPlan = true;
    }

    private int StartCell(NavMeshAgent a)
    {
        var position = a.transform.position;
        var cell = grid.CellAt(position);
        return grid.IsWalkable(cell) ? cell : grid.NearestWalkable(position, settings.sampleDistance);
    }

    private bool Resample(NavMeshAgent a)
    {
        if (grid.SamplePosition(a.target, settings.sampleDistance, out var snapped))
        {
            a.target = snapped;
            a.routeTarget = snapped;
            a.targetCell = grid.CellAt(snapped);
            return true;
        }
        a.hasDestination = false;
        a.ClearRoute();
        return false;
    }

    private void Count(int cell)
    {
        if (destinationStamp[cell] != stamp)
        {
            destinationStamp[cell] = stamp;
            destinationCount[cell] = 0;
        }
        destinationCount[cell]++;
    }
}
