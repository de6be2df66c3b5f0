using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.LevelsData;
using Engine.Core;
using Game.Autoplay;
using Game.Stages;
using Game.Templates.Enemies;
using Pickup = Game.Templates.Pickups.PickupTemplateNames;

namespace Game.Tests.Stages;

/// <summary>
/// What a player can earn in a stage, door by door, read from the shipped data: the rooms open before a door,
/// their spawners' enemies and bags, the tutorial's pickups and the trader. Spawners release batches for as
/// long as the player stays, so a door's price is weighed as time: the seconds of farming its rooms at the
/// spawners' full pace (every batch killed as it comes, the smallest bag each) that pay for it. A boss's bag
/// comes once. <see cref="Walk"/> reports each door and adds the gold earned meanwhile.
/// </summary>
internal sealed class StageEarnings
{
    private readonly EnemyRepository kinds;
    private readonly Dictionary<string, double> perSecond = new();
    private readonly Dictionary<string, double> lying = new();
    private double goldPerSecond;

    public StageEarnings(EnemyRepository kinds) => this.kinds = kinds;

    /// <summary>Gold earned so far, over every stage walked.</summary>
    public double gold { get; private set; }

    /// <summary>
    /// Walks the stage's doors in order; for each, the seconds of farming it takes (infinity when nothing open
    /// drops a kind it asks for) and the first kind it could not be paid in, if any.
    /// </summary>
    public List<(string door, double seconds, string? missing)> Walk(StageLayout layout, RoomRepository rooms)
    {
        perSecond.Clear();
        lying.Clear();
        goldPerSecond = 0;
        foreach (var pickup in layout.tutorial?.pickups ?? []) Add(lying, pickup.kind, pickup.amount * pickup.positions.Length);
        var traders = new HashSet<string>(layout.traderPosts.Select(t => t.room));
        var open = new HashSet<string>();
        Open(layout.rooms[0].id, rooms, open);
        var doors = new List<(string, double, string?)>();
        foreach (var door in layout.doors)
        {
            var (seconds, missing) = Price(door, traders.Overlaps(open));
            doors.Add((door.id, seconds, missing));
            if (!double.IsInfinity(seconds)) gold += goldPerSecond * seconds;
            Open(door.opens, rooms, open);
        }
        return doors;
    }

    private (double seconds, string? missing) Price(DoorLayout door, bool trader)
    {
        var seconds = 0.0;
        foreach (var deposit in door.deposits)
        {
            var kind = deposit.kind == DepositKinds.Runes && trader ? DepositKinds.Rocks : deposit.kind;
            var ask = deposit.kind == kind ? deposit.resourcesNeeded : deposit.resourcesNeeded * BotLedger.ExchangeCost;
            var fromLying = Math.Min(ask, lying.GetValueOrDefault(kind));
            lying[kind] = lying.GetValueOrDefault(kind) - fromLying;
            var rest = ask - fromLying;
            if (rest <= 0) continue;
            var rate = perSecond.GetValueOrDefault(kind);
            if (rate <= 0) return (double.PositiveInfinity, deposit.kind);
            seconds += rest / rate;
        }
        return (seconds, null);
    }

    private void Open(string roomId, RoomRepository rooms, HashSet<string> open)
    {
        if (!open.Add(roomId)) return;
        foreach (var spawner in rooms.GetRoomById(roomId).spawners)
        {
            var kind = kinds.GetEnemyDataById(spawner.enemy.Id);
            var bag = kind.LootBag;
            var drop = LootKind(kind.Template);
            if (kind.IsBoss)
            {
                Add(lying, drop, bag.MinLootUnits * bag.UnitWorth);
                gold += bag.GoldUnits * bag.UnitWorth;
                continue;
            }
            var batches = 1.0 / spawner.spawnInterval;
            Add(perSecond, drop, batches * spawner.amountToSpawn * bag.MinLootUnits * bag.UnitWorth);
            goldPerSecond += batches * spawner.amountToSpawn * bag.GoldUnits * bag.UnitWorth;
        }
    }

    private static string LootKind(string template) =>
        Array.Find(EnemyTemplates.Looks, l => l.templateName == template)!.lootPickup switch
        {
            Pickup.Wood => DepositKinds.Wood,
            Pickup.Rock => DepositKinds.Rocks,
            Pickup.Metal => DepositKinds.Metal,
            Pickup.DarkOrb => DepositKinds.DarkOrbs,
            var other => throw new InvalidOperationException($"{template} drops {other}, which no door takes"),
        };

    private static void Add(Dictionary<string, double> into, string kind, double amount) =>
        into[kind] = into.GetValueOrDefault(kind) + amount;
}
