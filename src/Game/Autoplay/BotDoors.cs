using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Code.Domain.Resources;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The stage's doors and trader post as the bot weighs them: which doors are closed and can be walked to now,
/// what each still misses (read from its silos), and whether the trader can be reached. Walkability is
/// checked on the walk grid when the grid changes (a door opening removes its blocking colliders) and every
/// few seconds, not every frame. A door or the trader can be rested for a while after a failed errand.
/// </summary>
public sealed class BotDoors
{
    // Seconds between walkability checks while the grid stays the same.
    private const float RecheckSeconds = 2f;

    private readonly NavPath probe = new();
    private DoorToRoom[] doors = [];
    private Collider?[] areas = [];
    private ResourcesDeposit[][] deposits = [];
    private bool[] reachable = [];
    private float[] restUntil = [];
    private BotAmounts[] candidates = [];
    private int[] candidateDoors = [];
    private int candidateCount;
    private bool traderReachable;
    private float traderRestUntil;
    private int gridVersion = -1;
    private float recheckClock;
    private int openCount;

    public RocksForRunesTraderPost? trader { get; private set; }

    public Collider? traderArea { get; private set; }

    public int doorCount => doors.Length;

    /// <summary>What the candidate doors (closed, active, reachable, not rested) still miss, in layout order.</summary>
    public ReadOnlySpan<BotAmounts> candidateNeeds => candidates.AsSpan(0, candidateCount);

    /// <summary>True when the trader post is active, can be walked to and is not rested.</summary>
    public bool traderOpen { get; private set; }

    public DoorToRoom Door(int index) => doors[index];

    public Collider? Area(int index) => areas[index];

    /// <summary>The door index of the candidate at <paramref name="candidate"/> in <see cref="candidateNeeds"/>.</summary>
    public int DoorOf(int candidate) => candidateDoors[candidate];

    /// <summary>Looks the scene's doors (inactive ones too: rooms behind a door hold more) and trader post up.</summary>
    public void Find()
    {
        doors = EngineObject.FindObjectsOfType<DoorToRoom>(true);
        areas = new Collider?[doors.Length];
        deposits = new ResourcesDeposit[doors.Length][];
        for (var i = 0; i < doors.Length; i++)
        {
            areas[i] = TriggerOf(doors[i].gameObject);
            deposits[i] = doors[i].gameObject.GetComponents<ResourcesDeposit>();
        }
        reachable = new bool[doors.Length];
        restUntil = new float[doors.Length];
        candidates = new BotAmounts[doors.Length];
        candidateDoors = new int[doors.Length];
        trader = EngineObject.FindObjectOfType<RocksForRunesTraderPost>(true);
        traderArea = trader is null ? null : TriggerOf(trader.gameObject);
        gridVersion = -1;
        openCount = CountOpen();
    }

    /// <summary>Brings the candidates up to date; true when a door has opened since the last call.</summary>
    public bool Refresh(NavGrid grid, Vector3 at, float now, float deltaTime)
    {
        recheckClock -= deltaTime;
        if (grid.version != gridVersion || recheckClock <= 0f) CheckWalks(grid, at);
        candidateCount = 0;
        for (var i = 0; i < doors.Length; i++)
        {
            if (!IsCandidate(i, now) || !TryMissing(i, out var missing)) continue;
            candidates[candidateCount] = missing;
            candidateDoors[candidateCount++] = i;
        }
        traderOpen = TraderShown && traderReachable && now >= traderRestUntil;
        var open = CountOpen();
        var opened = open > openCount;
        openCount = open;
        return opened;
    }

    /// <summary>A closed door whose object is active, that can be walked to and is not being rested.</summary>
    public bool IsCandidate(int door, float now) =>
        door >= 0 && door < doors.Length && IsClosed(door) && areas[door] is not null && reachable[door] && now >= restUntil[door];

    public bool IsClosed(int door) => doors[door] != null && !doors[door].IsOpen && doors[door].gameObject.activeInHierarchy;

    /// <summary>What the door's silos still miss, by kind; false when its silos are not wired yet.</summary>
    public bool TryMissing(int door, out BotAmounts missing)
    {
        missing = default;
        var silos = deposits[door];
        for (var i = 0; i < silos.Length; i++)
        {
            var silo = silos[i].Model;
            if (silo is null) return false;
            if (!silo.IsFull) missing[KindOf(silo)] += Math.Max(0, silo.CurrentRequiredResources);
        }
        return silos.Length > 0;
    }

    /// <summary>
    /// True when <paramref name="point"/> lies within <paramref name="margin"/> metres of the area of a closed
    /// door or of the trader post: places the bot keeps out of unless an errand takes it there (standing in
    /// them pays part of a door, or trades away rocks kept for one). <paramref name="outward"/> is the flat way
    /// out of it: away from the middle and off the gate or the tent behind the area.
    /// </summary>
    public bool InKeepOut(Vector3 point, float margin, out Vector3 outward)
    {
        for (var i = 0; i < doors.Length; i++)
        {
            if (IsClosed(i) && areas[i] is { } area && BotArea.Contains(area, point, -margin))
            {
                outward = Outward(area, point, -doors[i].transform.forward);
                return true;
            }
        }
        if (TraderShown && BotArea.Contains(traderArea, point, -margin))
        {
            outward = Outward(traderArea, point, trader.transform.forward);
            return true;
        }
        outward = Vector3.Zero;
        return false;
    }

    public void Rest(int door, float until) => restUntil[door] = until;

    public void RestTrader(float until) => traderRestUntil = until;

    private void CheckWalks(NavGrid grid, Vector3 at)
    {
        gridVersion = grid.version;
        recheckClock = RecheckSeconds;
        for (var i = 0; i < doors.Length; i++) reachable[i] = IsClosed(i) && areas[i] is { } area && Walkable(grid, at, area);
        traderReachable = TraderShown && Walkable(grid, at, traderArea);
    }

    // The post is there to walk to: built with its trigger, and its room open.
    [MemberNotNullWhen(true, nameof(trader), nameof(traderArea))]
    private bool TraderShown => trader != null && traderArea is not null && trader.gameObject.activeInHierarchy;

    private bool Walkable(NavGrid grid, Vector3 at, Collider area) =>
        grid.CalculatePath(at, BotArea.Middle(area, at), probe) && probe.status == NavMeshPathStatus.PathComplete;

    private static Vector3 Outward(Collider area, Vector3 point, Vector3 offBack)
    {
        var fromMiddle = point - BotArea.Middle(area, point);
        var way = new Vector3(fromMiddle.X + offBack.X * 1.5f, 0f, fromMiddle.Z + offBack.Z * 1.5f);
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.UnitZ;
    }

    private int CountOpen()
    {
        var open = 0;
        for (var i = 0; i < doors.Length; i++)
        {
            if (doors[i] != null && doors[i].IsOpen) open++;
        }
        return open;
    }

    private static BotResource KindOf(ResourcesSilo silo) => silo switch
    {
        RocksSilo => BotResource.Rocks,
        WoodSilo => BotResource.Wood,
        DarkOrbSilo => BotResource.DarkOrbs,
        RunesSilo => BotResource.Runes,
        _ => BotResource.Metal,
    };

    private static Collider? TriggerOf(GameObject owner)
    {
        var colliders = owner.GetComponents<Collider>();
        for (var i = 0; i < colliders.Length; i++)
        {
            if (colliders[i].isTrigger) return colliders[i];
        }
        return null;
    }
}
