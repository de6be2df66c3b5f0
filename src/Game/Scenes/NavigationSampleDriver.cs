using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Drives the navigation sample: moves the wisp round the L-shaped wall (pausing at its corners, so the
/// pack settles round it), sends the pack after it every frame, paces the walker between the two ends,
/// opens and shuts the door on a timer, and keeps the counts that the status line and the tests read.
/// </summary>
public sealed class NavigationSampleDriver : Behaviour
{
    // Metres per second the wisp glides at.
    private const float WispSpeed = 2.2f;

    // Seconds the wisp rests at each corner of its round.
    private const float WispRest = 2f;

    // Seconds the door stays open, then shut, then open again.
    private const float DoorPeriod = 6f;

    // Frames between two updates of the status line (a new string each time).
    private const int StatusInterval = 30;

    // The wisp's round: round the L wall, through the south half.
    private static readonly Vector3[] Round =
    [
        new(-6f, 0f, -6f), new(-6f, 0f, 1f), new(6f, 0f, 1f), new(6f, 0f, -10f), new(-1f, 0f, -10f),
    ];

    public readonly List<NavMeshAgent> chasers = new();
    public NavMeshAgent walker = null!;
    public GameObject door = null!;
    public Transform wisp = null!;
    public Text? status;

    private int leg;
    private float rest;
    private float doorClock;
    private bool walkerNorthbound;

    /// <summary>Times the walker reached an end after crossing through the door.</summary>
    public int walkerTrips { get; private set; }

    public int doorToggles { get; private set; }

    public bool doorOpen => !door.activeSelf;

    protected override void Start() => walker.SetDestination(NavigationSample.SouthEnd);

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        MoveWisp(dt);
        var target = new Vector3(wisp.position.X, 0f, wisp.position.Z);
        for (var i = 0; i < chasers.Count; i++) chasers[i].SetDestination(target);
        PaceWalker();
        ToggleDoor(dt);
        if (Time.frameCount % StatusInterval == 0 && status is not null) status.text = StatusLine();
    }

    private void MoveWisp(float dt)
    {
        if (rest > 0f)
        {
            rest -= dt;
            return;
        }
        var goal = Round[(leg + 1) % Round.Length] + new Vector3(0f, wisp.position.Y, 0f);
        wisp.position = Mathf.MoveTowards(wisp.position, goal, WispSpeed * dt);
        if (wisp.position != goal) return;
        leg = (leg + 1) % Round.Length;
        rest = WispRest;
    }

    private void PaceWalker()
    {
        if (walker.pathPending || walker.remainingDistance > walker.stoppingDistance + 0.05f) return;
        if (walker.pathStatus != NavMeshPathStatus.PathComplete) return;
        walkerTrips++;
        walkerNorthbound = !walkerNorthbound;
        walker.SetDestination(walkerNorthbound ? NavigationSample.NorthEnd : NavigationSample.SouthEnd);
    }

    private void ToggleDoor(float dt)
    {
        doorClock += dt;
        if (doorClock < DoorPeriod) return;
        doorClock -= DoorPeriod;
        door.SetActive(!door.activeSelf);
        doorToggles++;
    }

    private string StatusLine()
    {
        var stats = Navigation.stats;
        return string.Create(CultureInfo.InvariantCulture,
            $"door {(doorOpen ? "open" : "shut")}  walker trips {walkerTrips}  searches {stats.pathSearches}  fields {stats.fieldBuilds}  grid rebuilds {stats.regionRebuilds}");
    }
}
