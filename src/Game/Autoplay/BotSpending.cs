using System.Numerics;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The bot's errands with the bag: choosing one by <see cref="BotLedger"/>, walking into the door's or the
/// trader's trigger area and standing there. A door is kept while it is closed and the bag still holds a kind it
/// misses; a trade while runes are still wanted and spare rocks remain. An errand that cannot be walked, or whose
/// area gives nothing for a while (the bag and the door unchanged), is dropped and its place rested for a while.
/// </summary>
public sealed class BotSpending
{
    /// <summary>Seconds standing in an area without anything changing before the errand is given up.</summary>
    public const float StallSeconds = 6f;

    /// <summary>Seconds a door or the trader is left alone after a failed errand.</summary>
    public const float RestSeconds = 5f;

    private bool standing;
    private float stallClock;
    private int lastProgress = int.MinValue;

    public BotErrand errand { get; private set; }

    /// <summary>The door being paid (an index of <see cref="BotDoors"/>), or −1.</summary>
    public int door { get; private set; } = -1;

    /// <summary>True while the character stands in the errand's area.</summary>
    public bool inArea => standing;

    /// <summary>Keeps the errand in hand while it still pays off, else picks the next one.</summary>
    public void Plan(in BotAmounts bag, BotDoors doors, float now)
    {
        if (errand == BotErrand.PayDoor && !StillPaying(bag, doors, now)) Drop();
        if (errand == BotErrand.Trade && !(doors.traderOpen && BotLedger.KeepTrading(bag, doors.candidateNeeds))) Drop();
        if (errand != BotErrand.None) return;
        var plan = BotLedger.Choose(bag, doors.candidateNeeds, doors.traderOpen);
        if (plan.errand == BotErrand.None) return;
        errand = plan.errand;
        door = plan.errand == BotErrand.PayDoor ? doors.DoorOf(plan.door) : -1;
    }

    /// <summary>The walk into the errand's area, or standing still in it; the intent is Paying or Trading.</summary>
    public BotIntent Steer(NavGrid grid, Vector3 at, BotRoute route, BotDoors doors, in BotAmounts bag, float now, float deltaTime, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var paying = errand == BotErrand.PayDoor;
        var area = paying ? doors.Area(door) : doors.traderArea;
        if (area is null)
        {
            Drop();
            return BotIntent.Waiting;
        }
        if (!standing && BotArea.Contains(area, at, BotArea.StandInset(area)))
        {
            standing = true;
            route.Clear();
        }
        else if (standing && !BotArea.Contains(area, at)) standing = false;
        if (standing)
        {
            WatchStall(Progress(bag, doors), doors, now, deltaTime);
            return paying ? BotIntent.Paying : BotIntent.Trading;
        }
        direction = route.Steer(grid, at, BotArea.Middle(area, at), deltaTime);
        if (!route.hasRoute)
        {
            // At the end of a whole path: the middle may lie off the grid, so the edge of the area will do.
            if (route.reaches && BotArea.Contains(area, at)) standing = true;
            else Fail(doors, now);
        }
        return paying ? BotIntent.Paying : BotIntent.Trading;
    }

    public void Drop()
    {
        errand = BotErrand.None;
        door = -1;
        standing = false;
        stallClock = 0f;
        lastProgress = int.MinValue;
    }

    private bool StillPaying(in BotAmounts bag, BotDoors doors, float now) =>
        doors.IsCandidate(door, now) && doors.TryMissing(door, out var missing) && BotLedger.CanGiveAny(bag, missing);

    // What changes while the errand works: the door's silos fill, the trader takes rocks.
    private int Progress(in BotAmounts bag, BotDoors doors)
    {
        if (errand == BotErrand.Trade) return bag.rocks;
        if (!doors.TryMissing(door, out var missing)) return 0;
        return missing.rocks + missing.wood + missing.darkOrbs + missing.runes + missing.metal;
    }

    private void WatchStall(int progress, BotDoors doors, float now, float deltaTime)
    {
        if (progress != lastProgress)
        {
            lastProgress = progress;
            stallClock = 0f;
            return;
        }
        stallClock += deltaTime;
        if (stallClock > StallSeconds) Fail(doors, now);
    }

    /// <summary>Gives the errand up and rests its place for <see cref="RestSeconds"/>.</summary>
    public void GiveUp(BotDoors doors, float now) => Fail(doors, now);

    private void Fail(BotDoors doors, float now)
    {
        if (errand == BotErrand.PayDoor) doors.Rest(door, now + RestSeconds);
        else doors.RestTrader(now + RestSeconds);
        Drop();
    }
}
