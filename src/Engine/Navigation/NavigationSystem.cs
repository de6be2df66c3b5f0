using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Moves every navigation agent once a frame in the loop's after-Update slot, in this order: bake the grid
/// if agents need one and none exists; rebuild the cells of obstacles that changed; plan (shared fields
/// for crowds heading to one cell, time-sliced A* for the rest); work out the pushes that keep agents
/// apart; then move each agent. It registers itself with the loop when the first agent wakes.
/// </summary>
internal sealed class NavigationSystem : EngineSystem
{
    public static readonly NavigationSystem Instance = new();

    private readonly List<NavMeshAgent?> agents = new();
    private bool registered;
    private bool agentsDirty;
    private bool bakeFailed;
    private NavBake? bake;
    private AgentPlanner? planner;
    private readonly CrowdSeparation crowd = new();
    private NavigationSettings settings = new();

    /// <summary>Before animators and tweens (which pose and move what the agents placed).</summary>
    public override int Order => SystemOrder.Navigation;

    public NavigationSettings Settings
    {
        get => settings;
        set => settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    public NavGrid? Grid => planner?.grid;

    public NavBake? Bake => bake;

    public AgentPlanner? Planner => planner;

    public int AgentCount => agents.Count;

    /// <summary>Bakes the grid from the loaded scenes with <paramref name="with"/>.</summary>
    public NavGrid? BakeNow(NavigationSettings with)
    {
        EnsureRegistered();
        settings = with;
        bakeFailed = false;
        Install(NavBake.FromScene(with));
        return bake?.grid;
    }

    /// <summary>Uses a grid made by hand (tools, tests); colliders are not looked at.</summary>
    public void UseGrid(NavGrid grid, NavigationSettings with)
    {
        EnsureRegistered();
        settings = with;
        bake = null;
        planner = new AgentPlanner(grid, with);
        for (var i = 0; i < agents.Count; i++) Forget(agents[i]);
    }

    public void Register(NavMeshAgent agent)
    {
        EnsureRegistered();
        agent.systemIndex = agents.Count;
        agent.placed = false;
        agents.Add(agent);
    }

    public void Unregister(NavMeshAgent agent)
    {
        var i = agent.systemIndex;
        if (i >= 0 && i < agents.Count && ReferenceEquals(agents[i], agent))
        {
            agents[i] = null;
            agentsDirty = true;
        }
        agent.systemIndex = -1;
        agent.queued = false;
    }

    public void AddCarver(NavObstacle carver, List<Collider> colliders) => bake?.AddCarver(carver, colliders);

    public void CarverChanged(NavObstacle carver) => bake?.CarverChanged(carver);

    public bool IsOnGrid(NavMeshAgent agent)
    {
        var grid = planner?.grid;
        return grid is not null && agent.placed && grid.IsWalkable(grid.CellAt(agent.transform.position));
    }

    public bool SetDestination(NavMeshAgent agent, Vector3 target)
    {
        if (!agent.isActiveAndEnabled || !EnsureGrid()) return false;
        return planner!.SetDestination(agent, target);
    }

    public bool Warp(NavMeshAgent agent, Vector3 position)
    {
        if (!agent.isActiveAndEnabled || !EnsureGrid()) return false;
        return planner!.Warp(agent, position);
    }

    public override void AfterUpdate()
    {
        if (agentsDirty) Compact();
        // A baked grid follows its colliders with or without agents: a door that opens while no agent is
        // about must still open its cells for the next one (and for anything else that walks the grid).
        bake?.Poll();
        if (agents.Count == 0 || !EnsureGrid()) return;
        var p = planner!;
        p.Plan(agents);
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        crowd.Compute(agents, p.grid, dt);
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a is not null && a.placed) AgentMotor.Move(a, p.grid, dt);
        }
    }

    public override void OnSceneUnloaded(Scene scene) => Drop();

    public override void OnReset()
    {
        agents.Clear();
        agentsDirty = false;
        settings = new NavigationSettings();
        Drop();
    }

    private void Drop()
    {
        bakeFailed = false;
        bake = null;
        planner = null;
        for (var i = 0; i < agents.Count; i++) Forget(agents[i]);
    }

    // A new grid: the agent is placed on it again and plans anew for the destination it had.
    private static void Forget(NavMeshAgent? a)
    {
        if (a is null) return;
        var had = a.hasDestination;
        a.ClearRoute();
        a.placed = false;
        a.queued = false;
        a.targetCell = -1;
        a.needsPlan = had;
    }

    // A scene without floor is not baked again every frame: only a new scene or an explicit bake retries.
    private bool EnsureGrid()
    {
        if (planner is not null) return true;
        if (bakeFailed) return false;
        try { BakeNow(settings); }
        finally { bakeFailed = planner is null; }
        return planner is not null;
    }

    private void Install(NavBake? baked)
    {
        bake = baked;
        planner = baked is null ? null : new AgentPlanner(baked.grid, baked.settings);
        for (var i = 0; i < agents.Count; i++) Forget(agents[i]);
    }

    private void EnsureRegistered()
    {
        if (registered) return;
        EngineLoop.AddSystem(this);
        // The handler stays across engine resets, like the system itself.
        Engine.Physics.Physics.ColliderChanged += OnColliderChanged;
        registered = true;
    }

    private void OnColliderChanged(Collider c) => bake?.ColliderChanged(c);

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < agents.Count; read++)
        {
            var a = agents[read];
            if (a is null) continue;
            a.systemIndex = write;
            agents[write++] = a;
        }
        agents.RemoveRange(write, agents.Count - write);
        agentsDirty = false;
    }
}
