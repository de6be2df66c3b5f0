using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the walk grid towards a destination: plans a path (or, with others heading for the
/// same place, reads a shared distance field), speeds up and brakes with <see cref="acceleration"/>, turns
/// with <see cref="angularSpeed"/>, stops <see cref="stoppingDistance"/> short of the destination, keeps a
/// little apart from other agents and stands on the floor height of its cell. Agents move after Update
/// (the navigation system's after-Update slot), so a destination set in Update is acted on the same frame.
/// The grid is baked on first use if the scene has not baked one.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>Top speed in metres per second.</summary>
    public float speed = 3.5f;

    /// <summary>Metres per second squared, for speeding up and for braking.</summary>
    public float acceleration = 8f;

    /// <summary>Degrees per second the object turns towards where it walks.</summary>
    public float angularSpeed = 120f;

    /// <summary>Metres short of the destination where the agent stops.</summary>
    public float stoppingDistance;

    /// <summary>Metres; agents closer than the sum of their radii push each other apart.</summary>
    public float radius = 0.5f;

    /// <summary>Turn the object to face where it walks.</summary>
    public bool updateRotation = true;

    // State kept for the navigation system; it reads and writes these each frame.
    internal int systemIndex = -1;
    internal bool placed;
    internal bool hasDestination;
    internal Vector3 target;
    internal int targetCell = -1;
    internal Vector3 routeTarget;
    internal AgentRoute route;
    internal bool needsPlan;
    internal bool queued;
    internal int pathVersion;
    internal int corner;
    internal NavDistanceField? field;
    internal int steerCell = -1;
    internal int steerBuild = -1;
    internal int steerTargetCell = -1;
    internal bool steerDirect;
    internal Vector3 steer;
    internal float remaining;
    internal bool arrived;
    internal Vector3 push;
    internal float crowdReach;
    internal Vector3 sidestep;
    internal int crowdSize;
    internal int fieldRefusedVersion = -1;
    internal int fieldRetryFrame;
    internal Vector3 currentVelocity;
    private bool stopped;

    /// <summary>The route planned, as corners (empty while the agent follows a shared field).</summary>
    public NavPath path { get; } = new();

    /// <summary>Where the agent is heading, moved onto the grid. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => hasDestination ? target : transform.position;
        set => SetDestination(value);
    }

    /// <summary>True halts the agent at once (velocity zero); false lets it go on along its route.</summary>
    public bool isStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value) currentVelocity = Vector3.Zero;
        }
    }

    /// <summary>Metres per second the agent moves at now (on the XZ plane).</summary>
    public Vector3 velocity
    {
        get => currentVelocity;
        set => currentVelocity = new Vector3(value.X, 0f, value.Z);
    }

    /// <summary>The agent has a route to follow (a path or a shared field).</summary>
    public bool hasPath => route == AgentRoute.Field || (route == AgentRoute.Path && path.cornerCount > 0);

    /// <summary>A new route is being worked out (searches are spread over frames).</summary>
    public bool pathPending => hasDestination && (needsPlan || queued);

    /// <summary>Complete, partial (the destination cannot be reached; the agent goes as near as it can) or invalid.</summary>
    public NavMeshPathStatus pathStatus =>
        route == AgentRoute.Field ? NavMeshPathStatus.PathComplete : route == AgentRoute.Path ? path.status : NavMeshPathStatus.PathInvalid;

    /// <summary>Metres left along the route to its end; infinity while the first route is still pending.</summary>
    public float remainingDistance => hasPath ? remaining : pathPending ? float.PositiveInfinity : 0f;

    /// <summary>The point the agent steers at now: the next corner or the next field step.</summary>
    public Vector3 steeringTarget => hasPath ? steer : transform.position;

    /// <summary>The agent is enabled and stands on a walkable cell of the grid.</summary>
    public bool isOnNavMesh => isActiveAndEnabled && NavigationSystem.Instance.IsOnGrid(this);

    /// <summary>
    /// Sets the destination. A point off the walkable cells is moved to the nearest one within the settings'
    /// sample distance. The agent plans again only when the destination moved more than the repath distance
    /// (or it has no route); a smaller move just shifts the route's end. False, and nothing changes, when
    /// the agent is not on the grid or no walkable cell lies near the point.
    /// </summary>
    public bool SetDestination(Vector3 target) => NavigationSystem.Instance.SetDestination(this, target);

    /// <summary>Puts the agent at once at the walkable point nearest to <paramref name="position"/>, without a
    /// path, and forgets its route. False when no walkable cell lies within the sample distance.</summary>
    public bool Warp(Vector3 position) => NavigationSystem.Instance.Warp(this, position);

    /// <summary>Forgets the destination and the route; the agent brakes to a stand.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        ClearRoute();
    }

    internal void ClearRoute()
    {
        route = AgentRoute.None;
        path.Clear();
        field = null;
        needsPlan = false;
        arrived = false;
        steerCell = -1;
        remaining = 0f;
    }

    protected override void OnEnable() => NavigationSystem.Instance.Register(this);

    protected override void OnDisable()
    {
        NavigationSystem.Instance.Unregister(this);
        currentVelocity = Vector3.Zero;
    }
}
