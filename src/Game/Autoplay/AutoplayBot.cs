using System.Numerics;
using Code.Domain;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.UI;
using Engine.Navigation;

namespace Game.Autoplay;

/// <summary>
/// The built-in player of <c>--autoplay</c>. It only moves the stick (<see cref="BotStick"/>); the character
/// aims and fires on its own as for a person, walking or standing. A menu asking for a rating, which pauses
/// the game, is read and closed first (<see cref="BotPrompts"/>), and the ending card is read and left for the title
/// (<see cref="BotEnding"/>). Then each frame, in this order of need: as the
/// beast it runs at the nearest enemy to maul it; an enemy at arm's length makes it step back; an errand with
/// the bag (<see cref="BotSpending"/>: paying a door it can open, trading rocks for runes a door wants) takes
/// it into that trigger area to stand there, fighting from where it stands; once every door of the stage is
/// open the stage's exit takes it in (<see cref="BotExit"/>), and the next stage's bot plays on; gold that
/// buys a better weapon takes it into a store near by (<see cref="BotShopping"/>); a liche shrine it passes
/// with no upgrade running (<see cref="BotShrine"/>) draws it in for the reel's card; loot lying about draws
/// it near enough for the pickups to fly in; otherwise it walks its round of the spawners
/// (<see cref="BotTour"/>) and stands in each area for a while, shooting what comes. Every walk follows the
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

    // Metres: loot this near a door's or the trader's area is collected from further off (the pickups fly in
    // from up to the harvest radius), so that going for it does not lead into the area.
    private const float KeepOutLootMargin = 2f;
    private const float KeepOutLootReach = 4.5f;

    // Metres round the feet that the character's colliders (body and claw ball) reach into a trigger.
    private const float KeepOutBody = 1.1f;

    private readonly BotStick stick = new();
    private readonly BotRoute route = new();
    private readonly BotSenses senses = new();
    private readonly BotTour tour = new();
    private readonly BotDoors doors = new();
    private readonly BotSpending spending = new();
    private readonly BotShopping shopping = new();
    private readonly BotShrine shrine = new();
    private readonly BotExit exit = new();
    private readonly BotPrompts prompts = new();
    private readonly BotDeadline deadline = new();
    private readonly BotEnding ending = new();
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

    /// <summary>The bot's visits to the weapon store.</summary>
    public BotShopping store => shopping;

    /// <summary>The doors and the trader post as the bot sees them.</summary>
    public BotDoors stageDoors => doors;

    /// <summary>The menus asking for a rating that the bot has met.</summary>
    public BotPrompts ratingMenus => prompts;

    /// <summary>The game seconds this stage has taken the bot so far, while unfinished.</summary>
    public BotDeadline stageDeadline => deadline;

    /// <summary>The stage's way out as the bot sees it.</summary>
    public BotExit stageExit => exit;

    protected override void Start()
    {
        BotJourney.Begin();
        FindScene();
    }

    protected override void Update()
    {
        if (character == null || installer == null)
        {
            if (Time.frameCount % 30 == 0) FindScene();
            return;
        }
        deadline.Tick(gameObject.scene.name, Time.deltaTime, doors, exit);
        var player = installer.PlayerDomainInstance;
        // A menu asking for a rating pauses the game: the bot stands, reads it and closes it.
        if (prompts.Handle(player?.IsStopped == true, Time.frameCount, Time.unscaledDeltaTime))
        {
            Act(BotIntent.ClosingPrompt, Vector3.Zero);
            return;
        }
        // The ending card stands the game too: the bot reads it and goes back to the title.
        if (ending.Handle(player?.IsStopped == true, Time.frameCount, Time.unscaledDeltaTime))
        {
            Act(BotIntent.Ending, Vector3.Zero);
            return;
        }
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
        shrine.TakeWonCard();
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
        // The errand's walk (or, with every door open, the walk out) first: whether a foe is backed away from
        // depends on where it leads.
        var errandIntent = BotIntent.Waiting;
        var leaving = spending.errand == BotErrand.None && exit.IsOpen(doors);
        if (spending.errand != BotErrand.None) errandIntent = Errand(grid, at, purse, out direction);
        else if (leaving) (errandIntent, direction) = (BotIntent.Leaving, exit.Steer(grid, at, route, Time.deltaTime));
        if (foe is not null && distance < BackOffDistance && !HoldsOn(at, foe.Value, direction, leaving))
        {
            var step = BotRoute.StepAway(grid, at, senses.AwayFromFoes(at, BackOffDistance * 2f), spending.errand == BotErrand.None ? doors : null, KeepOutBody);
            // Cornered (nothing walkable behind): better to go on with what comes next than to stand.
            if (step != Vector3.Zero)
            {
                direction = step;
                route.Clear();
                return BotIntent.BackingOff;
            }
        }
        if (spending.errand != BotErrand.None || leaving) return errandIntent;
        if (shopping.Plan(player, at, Time.time)) return shopping.Steer(grid, at, route, Time.time, Time.deltaTime, out direction);
        if (shrine.Steer(grid, at, route, Time.time, Time.deltaTime, out direction)) return BotIntent.TakingUpgrade;
        var intent = Roam(grid, at, out direction);
        return direction == Vector3.Zero && LeaveKeepOut(grid, at, out direction) ? BotIntent.Travelling : intent;
    }

    // Without an errand: loot lying about, else the round of the spawners.
    private BotIntent Roam(NavGrid grid, Vector3 at, out Vector3 direction)
    {
        if (senses.NearestLoot(at, LootSearchRadius) is { } loot)
        {
            var reach = doors.InKeepOut(loot, KeepOutLootMargin, out _) ? KeepOutLootReach : LootReach;
            direction = Mathf.Flat(loot - at).LengthSquared() > reach * reach ? route.Steer(grid, at, loot, Time.deltaTime) : Vector3.Zero;
            return BotIntent.Looting;
        }
        return GoToSpawner(grid, at, out direction);
    }

    private BotIntent Errand(NavGrid grid, Vector3 at, in BotAmounts purse, out Vector3 direction) =>
        spending.Steer(grid, at, route, doors, purse, Time.time, Time.deltaTime, out direction);

    // On an errand or on the way out a foe at arm's length is fought, not backed away from, while the character
    // stands in the errand's area (a silo fills within the deposit time) or its way does not lead into the foe.
    private bool HoldsOn(Vector3 at, Vector3 foe, Vector3 way, bool leaving)
    {
        if (spending.errand == BotErrand.None && !leaving) return false;
        if (spending.inArea && !leaving) return true;
        var away = Mathf.Flat(at - foe);
        return away.LengthSquared() > 1e-6f && Vector3.Dot(way, Vector3.Normalize(away)) > -0.3f;
    }

    // About to stand still in a door's or the trader's area without an errand there (pushed in by a fight, or
    // its loot there): out again, so that a door's silos do not stay on for a part payment nor rocks go on being
    // traded. Walking through is left alone: on some floors the way round leads through an area's edge.
    private bool LeaveKeepOut(NavGrid grid, Vector3 at, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (!doors.InKeepOut(at, KeepOutBody, out var outward)) return false;
        direction = BotRoute.StepAway(grid, at, outward);
        route.Clear();
        return direction != Vector3.Zero;
    }

    private BotIntent GoToSpawner(NavGrid grid, Vector3 at, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var spawner = tour.Current();
        if (spawner is null) return BotIntent.Waiting;
        var centre = spawner.transform.position;
        var radius = BotTour.Radius(spawner);
        if (Mathf.Flat(centre - at).LengthSquared() < radius * radius * 0.3f)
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
        // An open store or reel steers its focus with the stick instead of the walk: done with the place, the bot
        // closes its menu as a pad player would with B, and walks on. The paused screen is left to the player.
        if (direction != Vector3.Zero && UiFocusScope.directionsTaken)
        {
            if (now != BotIntent.Shopping) shopping.CloseStore();
            if (now != BotIntent.TakingUpgrade) shrine.CloseReel();
        }
        stick.Push(new Vector2(direction.X, direction.Z));
    }

    // Walking for two seconds without getting anywhere: give up on this goal (an errand or a spawner) and try the next.
    private void WatchForStuck(Vector3 at)
    {
        if (stick.amount == Vector2.Zero || Mathf.Flat(at - stuckMark).LengthSquared() > 0.25f)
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
        else if (intent is BotIntent.Shopping) shopping.GiveUp(Time.time);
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
        shopping.Find();
        shrine.Find();
        exit.Find();
    }

    // The grid the enemies walk; baked here when no enemy has needed it yet (once: a scene without floors has none).
    private NavGrid? Grid()
    {
        if (Navigation.grid is not null || bakeTried) return Navigation.grid;
        bakeTried = true;
        return Navigation.Bake();
    }
}
