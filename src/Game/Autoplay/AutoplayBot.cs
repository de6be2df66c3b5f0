using System.Numerics;
using Code.Domain;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Navigation;

namespace Game.Autoplay;

/// <summary>
/// The built-in player of <c>--autoplay</c>. It only moves the stick (<see cref="BotStick"/>); the character
/// aims and fires on its own as for a person, walking or standing. Each frame, in this order of need: as the
/// beast it runs at the nearest enemy to maul it; an enemy at arm's length makes it step back; an errand with
/// the bag (<see cref="BotSpending"/>: paying a door it can open, trading rocks for runes a door wants) takes
/// it into that trigger area to stand there, fighting from where it stands; loot lying about draws it near
/// enough for the pickups to fly in; otherwise it walks its round of the spawners (<see cref="BotTour"/>) and
/// stands in each area for a while, shooting what comes. Every walk follows the walk grid, which has no cells
/// over pits, so it never steps into a kill zone. Allocates nothing per frame.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    // Metres: an enemy nearer than this is backed away from; the beast goes for enemies within the second.
    public const float BackOffDistance = 2.4f;
    public const float MaulDistance = 12f;

    // Metres within which lying loot is gone for, and how near to walk to it.
    public const float LootSearchRadius = 14f;
    private const float LootReach = 2.5f;

    // Metres: loot this near a door the bot is not paying is collected from further off (the pickups fly in from
    // up to the harvest radius), so that going for it does not lead into the door's area.
    private const float DoorLootMargin = 2f;
    private const float DoorLootReach = 4.5f;

    private readonly BotStick stick = new();
    private readonly BotRoute route = new();
    private readonly BotSenses senses = new();
    private readonly BotTour tour = new();
    private readonly BotDoors doors = new();
    private readonly BotSpending spending = new();
    private PlayerNavigatorAndRotator? character;
    private PlayerInstaller? installer;
    private PlayerResourcesBag? bag;
    private float stuckClock;
    private Vector3 stuckMark;
    private bool bakeTried;

    /// <summary>What the bot did last frame, for tests and the log.</summary>
    public BotIntent intent { get; private set; }

    public BotStick hand => stick;

    /// <summary>The bot's errand with the bag and the door it is paying, if any.</summary>
    public BotSpending errands => spending;

    /// <summary>The doors and the trader post as the bot sees them.</summary>
    public BotDoors stageDoors => doors;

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
        var purse = bag?.Model is { } model ? BotAmounts.Of(model) : default;
        if (doors.Refresh(grid, at, Time.time, Time.deltaTime)) tour.DoorOpened();
        spending.Plan(purse, doors, Time.time);
        tour.Count(at, Time.deltaTime);
        Act(Decide(player, grid, at, purse, out var direction), direction);
        WatchForStuck(at);
    }

    private BotIntent Decide(Player player, NavGrid grid, Vector3 at, in BotAmounts purse, out Vector3 direction)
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
        if (spending.errand != BotErrand.None) return spending.Steer(grid, at, route, doors, purse, Time.time, Time.deltaTime, out direction);
        if (LeaveUnpaidDoor(grid, at, out direction)) return BotIntent.Travelling;
        if (senses.NearestLoot(at, LootSearchRadius) is { } loot)
        {
            var reach = doors.ClosedDoorNear(loot, DoorLootMargin, -1) >= 0 ? DoorLootReach : LootReach;
            direction = Flat(loot - at).LengthSquared() > reach * reach ? route.Steer(grid, at, loot, Time.deltaTime) : Vector3.Zero;
            return BotIntent.Looting;
        }
        return GoToSpawner(grid, at, out direction);
    }

    // Inside the area of a door it cannot pay (pushed there by a fight, or passing by): straight out again, so
    // that its silos are not switched on for a part payment.
    private bool LeaveUnpaidDoor(NavGrid grid, Vector3 at, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var door = doors.ClosedDoorNear(at, 0f, -1);
        if (door < 0 || doors.Area(door) is not { } area) return false;
        // Out on the near side, into the room: the far side is the shut gate.
        var away = Flat(at - BotArea.Middle(area, at)) - Flat(doors.Door(door).transform.forward) * 1.5f;
        direction = BotRoute.StepAway(grid, at, away);
        route.Clear();
        return true;
    }

    private BotIntent GoToSpawner(NavGrid grid, Vector3 at, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var spawner = tour.Current();
        if (spawner is null) return BotIntent.Waiting;
        var centre = spawner.transform.position;
        var radius = BotTour.Radius(spawner);
        if (Flat(centre - at).LengthSquared() < radius * radius * 0.3f)
        {
            route.Clear();
            return senses.anyEnemy ? BotIntent.Fighting : BotIntent.Waiting;
        }
        direction = route.Steer(grid, at, centre, Time.deltaTime);
        return BotIntent.Travelling;
    }

    private void Act(BotIntent now, Vector3 direction)
    {
        intent = now;
        stick.Push(new Vector2(direction.X, direction.Z));
    }

    // Walking for two seconds without getting anywhere: give up on this goal (an errand or a spawner) and try the next.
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
        route.Clear();
        if (intent is BotIntent.Paying or BotIntent.Trading) spending.GiveUp(doors, Time.time);
        else tour.Next();
    }

    private void FindScene()
    {
        character = FindObjectOfType<PlayerNavigatorAndRotator>();
        installer = FindObjectOfType<PlayerInstaller>(true);
        bag = FindObjectOfType<PlayerResourcesBag>(true);
        senses.enemies = FindObjectOfType<PauseHandler>(true);
        tour.Find();
        doors.Find();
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
