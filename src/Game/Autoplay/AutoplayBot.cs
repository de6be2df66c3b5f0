using System.Numerics;
using Code.Domain;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The built-in player of <c>--autoplay</c>. It only moves the stick (<see cref="BotStick"/>); the character
/// aims and fires on its own as for a person, walking or standing. Each frame, in this order of need: as the
/// beast it runs at the nearest enemy to maul it; an enemy at arm's length makes it step back; loot lying
/// about draws it near enough for the pickups to fly in; otherwise it walks to the next spawner's area and
/// stands in it, shooting what comes, and after a while there walks on to the next. Every walk follows the
/// walk grid, which has no cells over pits, so it never steps into a kill zone. Allocates nothing per frame.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    // Metres: an enemy nearer than this is backed away from; the beast goes for enemies within the second.
    public const float BackOffDistance = 2.4f;
    public const float MaulDistance = 12f;

    // Metres within which lying loot is gone for, and how near to walk to it.
    public const float LootSearchRadius = 14f;
    private const float LootReach = 2.5f;

    /// <summary>Seconds of play from reaching a spawner's area (or its edge, fighting) to walking on to the next one.</summary>
    public const float VisitSeconds = 18f;

    // Metres past a spawner's area that count as being at it: the fight there is fought at the edge.
    private const float AreaMargin = 3f;

    private readonly BotStick stick = new();
    private readonly BotRoute route = new();
    private readonly BotSenses senses = new();
    private PlayerNavigatorAndRotator? character;
    private PlayerInstaller? installer;
    private Spawner[] spawners = [];
    private int spawnerIndex;
    private bool arrived;
    private float visit;
    private float stuckClock;
    private Vector3 stuckMark;
    private bool bakeTried;

    /// <summary>What the bot did last frame, for tests and the log.</summary>
    public BotIntent intent { get; private set; }

    public BotStick hand => stick;

    protected override void Start() => FindScene();

    protected override void Update()
    {
        if (character == null || installer == null)
        {
            if (Time.frameCount % 30 == 0) FindScene();
            return;
        }
        var player = installer.PlayerDomainInstance;
        var grid = Grid();
        if (player is null || grid is null || player.HealthSystem.IsDead)
        {
            Act(BotIntent.Waiting, Vector3.Zero);
            return;
        }
        var at = character.transform.position;
        CountVisit(at);
        Act(Decide(player, grid, at, out var direction), direction);
        WatchForStuck(at);
    }

    private BotIntent Decide(Player player, NavGrid grid, Vector3 at, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var foe = senses.NearestEnemy(at, out var distance);
        if (foe is not null && player.CurrentState is Beast && distance < MaulDistance)
        {
            direction = route.Steer(grid, at, foe.Value, Time.deltaTime);
            return BotIntent.Mauling;
        }
        if (foe is not null && distance < BackOffDistance)
        {
            direction = BotRoute.StepAway(grid, at, Flat(at - foe.Value));
            route.Clear();
            return BotIntent.BackingOff;
        }
        if (senses.NearestLoot(at, LootSearchRadius) is { } loot)
        {
            direction = Flat(loot - at).LengthSquared() > LootReach * LootReach ? route.Steer(grid, at, loot, Time.deltaTime) : Vector3.Zero;
            return BotIntent.Looting;
        }
        return GoToSpawner(grid, at, out direction);
    }

    private BotIntent GoToSpawner(NavGrid grid, Vector3 at, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var spawner = CurrentSpawner();
        if (spawner is null) return BotIntent.Waiting;
        var centre = spawner.transform.position;
        var radius = spawner.GetComponent<SphereCollider>()?.radius ?? 2f;
        if (Flat(centre - at).LengthSquared() < radius * radius * 0.3f)
        {
            route.Clear();
            return senses.anyEnemy ? BotIntent.Fighting : BotIntent.Waiting;
        }
        direction = route.Steer(grid, at, centre, Time.deltaTime);
        return BotIntent.Travelling;
    }

    // Near the area counts as arrived, fighting or not: the fight it starts pushes the character out to its edge.
    private void CountVisit(Vector3 at)
    {
        var spawner = CurrentSpawner();
        if (spawner is null) return;
        if (!arrived)
        {
            var radius = (spawner.GetComponent<SphereCollider>()?.radius ?? 2f) + AreaMargin;
            arrived = Flat(spawner.transform.position - at).LengthSquared() < radius * radius;
            return;
        }
        visit += Time.deltaTime;
        if (visit > VisitSeconds) NextSpawner();
    }

    private void Act(BotIntent now, Vector3 direction)
    {
        intent = now;
        stick.Push(new Vector2(direction.X, direction.Z));
    }

    private Spawner? CurrentSpawner()
    {
        for (var tries = 0; tries < spawners.Length; tries++)
        {
            var spawner = spawners[spawnerIndex % spawners.Length];
            if (spawner != null && spawner.model is not null) return spawner;
            NextSpawner();
        }
        return null;
    }

    private void NextSpawner()
    {
        spawnerIndex = spawners.Length == 0 ? 0 : (spawnerIndex + 1) % spawners.Length;
        arrived = false;
        visit = 0f;
        route.Clear();
    }

    // Walking for two seconds without getting anywhere: give up on this goal and try the next spawner.
    private void WatchForStuck(Vector3 at)
    {
        if (stick.amount == Vector2.Zero || Flat(at - stuckMark).LengthSquared() > 0.25f)
        {
            stuckMark = at;
            stuckClock = 0f;
            return;
        }
        stuckClock += Time.deltaTime;
        if (stuckClock < 2f) return;
        stuckClock = 0f;
        NextSpawner();
    }

    private void FindScene()
    {
        character = FindObjectOfType<PlayerNavigatorAndRotator>();
        installer = FindObjectOfType<PlayerInstaller>(true);
        senses.enemies = FindObjectOfType<PauseHandler>(true);
        spawners = FindObjectsOfType<Spawner>();
    }

    // The grid the enemies walk; baked here when no enemy has needed it yet (once: a scene without floors has none).
    private NavGrid? Grid()
    {
        if (Navigation.grid is not null || bakeTried) return Navigation.grid;
        bakeTried = true;
        return Navigation.Bake();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
