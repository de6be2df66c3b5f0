using static Engine.Core.ContentChecks;
using static Game.Stages.StageLayoutReader;

namespace Game.Stages;

/// <summary>
/// The reader's checks of the doors, the trader posts and the stage's door settings: every door has an id of
/// its own, a room to open that the layout holds (and no room is opened by two doors), one to five silos of
/// known and distinct kinds, each asking for at least one; every number is finite and within its range. The
/// stores and the exit have checks of their own.
/// </summary>
internal static class PlaceLayoutChecks
{
    /// <summary>Seconds: the longest deposit time or effect a stage may set.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>The most a silo may ask for.</summary>
    public const int MaxResourcesNeeded = 1_000_000;

    public static void Check(StageLayout layout, string at)
    {
        Seconds(layout.timePerDeposit, Field(at, "timePerDeposit"));
        CheckEffects(layout.doorEffects, Field(at, "doorEffects"));
        var doors = Present(layout.doors, Field(at, "doors"));
        CheckEach(doors, at, "door", d => d.id, CheckDoor);
        var rooms = RoomIds(layout);
        var opened = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < doors.Length; i++) CheckOpens(doors[i].opens, rooms, opened, i, Entry(at, "door", i, doors[i].id));
        var posts = Present(layout.traderPosts, Field(at, "traderPosts"));
        for (var i = 0; i < posts.Length; i++) CheckTraderPost(posts[i], rooms, Entry(at, "trader post", i));
        StoreLayoutChecks.Check(layout, rooms, at);
        ExitLayoutChecks.Check(layout, rooms, at);
        TutorialLayoutChecks.Check(layout, rooms, at);
    }

    private static void CheckEffects(DoorEffectsLayout? effects, string at)
    {
        Present(effects, at);
        Seconds(effects!.depositDuration, Field(at, "depositDuration"));
        Seconds(effects.moveDuration, Field(at, "moveDuration"));
        Coordinate(effects.height, Field(at, "height"));
        Whole(effects.maxEffectResources, 1, 1000, Field(at, "maxEffectResources"));
    }

    private static void CheckDoor(DoorLayout? door, string at)
    {
        Present(door, at);
        Id(door!.id, at);
        Point(door.position, 3, Field(at, "position"));
        Angle(door.yaw, Field(at, "yaw"));
        Size(door.width, Field(at, "width"));
        Size(door.height, Field(at, "height"));
        if (door.trigger is not null) CheckBox(door.trigger, Field(at, "trigger"));
        var blockers = Present(door.blockers, Field(at, "blockers"));
        for (var i = 0; i < blockers.Length; i++) CheckBox(blockers[i], Entry(at, "blocker", i));
        CheckDeposits(door.deposits, at);
    }

    private static void CheckDeposits(DepositLayout[]? deposits, string at)
    {
        Present(deposits, Field(at, "deposits"));
        if (deposits!.Length == 0) throw Fault(at, "asks for nothing; give it at least one deposit");
        for (var i = 0; i < deposits.Length; i++)
        {
            var where = Entry(at, "deposit", i);
            var deposit = Present(deposits[i], where);
            if (Array.IndexOf(DepositKinds.All, deposit.kind) < 0)
            {
                throw Fault(where, $"has kind {Quote(deposit.kind)}; known kinds: {string.Join(", ", DepositKinds.All)}");
            }
            for (var j = 0; j < i; j++)
            {
                if (deposits[j] is { } other && other.kind == deposit.kind) throw Fault(where, $"asks for {deposit.kind} again (deposit {j + 1})");
            }
            // A silo of 0 would hide the whole door at start, so its room could never open: refused here.
            Whole(deposit.resourcesNeeded, 1, MaxResourcesNeeded, Field(where, "resourcesNeeded"));
        }
    }

    private static void CheckOpens(string? opens, HashSet<string> rooms, Dictionary<string, int> opened, int index, string at)
    {
        if (string.IsNullOrWhiteSpace(opens)) throw Fault(at, "opens no room");
        if (!rooms.Contains(opens)) throw Fault(at, $"opens room {Quote(opens)}, which the stage does not have");
        if (opened.TryGetValue(opens, out var first)) throw Fault(at, $"opens room {Quote(opens)}, which door {first + 1} opens already");
        opened.Add(opens, index);
    }

    private static void CheckTraderPost(TraderPostLayout? post, HashSet<string> rooms, string at)
    {
        Present(post, at);
        Point(post!.position, 3, Field(at, "position"));
        Angle(post.yaw, Field(at, "yaw"));
        Present(post.room, Field(at, "room"));
        if (post.room.Length > 0 && !rooms.Contains(post.room)) throw Fault(at, $"stands in room {Quote(post.room)}, which the stage does not have");
        CheckBox(post.trigger, Field(at, "trigger"));
        Point(post.offeringOrigin, 3, Field(at, "offeringOrigin"));
        Point(post.offeringDestination, 3, Field(at, "offeringDestination"));
        Point(post.receivingOrigin, 3, Field(at, "receivingOrigin"));
        Point(post.receivingDestination, 3, Field(at, "receivingDestination"));
    }

    // The rooms were checked before: each is there with an id of its own.
    private static HashSet<string> RoomIds(StageLayout layout)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < layout.rooms.Length; i++) ids.Add(layout.rooms[i].id);
        return ids;
    }

    private static void Seconds(float value, string where) => Positive(value, MaxSeconds, where, " s");

    private static void Angle(float value, string where)
    {
        if (!float.IsFinite(value)) throw Fault(where, "is not a number");
    }
}
