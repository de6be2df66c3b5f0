using static Game.Stages.StageLayoutReader;

namespace Game.Stages;

/// <summary>
/// The reader's checks of the doors, the trader posts and the stage's door settings: every door has an id of
/// its own, a room to open that the layout holds (and no room is opened by two doors), one to five silos of
/// known and distinct kinds, each asking for at least one; every number is finite and within its range.
/// </summary>
internal static class PlaceLayoutChecks
{
    /// <summary>Seconds: the longest deposit time or effect a stage may set.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>The most a silo may ask for.</summary>
    public const int MaxResourcesNeeded = 1_000_000;

    public static void Check(StageLayout layout, string at)
    {
        Seconds(layout.timePerDeposit, $"{at} timePerDeposit");
        CheckEffects(layout.doorEffects, $"{at} doorEffects");
        var doors = layout.doors ?? throw Fault(at, "doors is null");
        for (var i = 0; i < doors.Length; i++) CheckDoor(layout, i, $"{at} door {i + 1}");
        var posts = layout.traderPosts ?? throw Fault(at, "traderPosts is null");
        for (var i = 0; i < posts.Length; i++) CheckTraderPost(layout, posts[i], $"{at} trader post {i + 1}");
    }

    private static void CheckEffects(DoorEffectsLayout? effects, string at)
    {
        if (effects is null) throw Fault(at, "is null");
        Seconds(effects.depositDuration, at + " depositDuration");
        Seconds(effects.moveDuration, at + " moveDuration");
        Coordinate(effects.height, at + " height");
        if (effects.maxEffectResources is < 1 or > 1000) throw Fault(at + " maxEffectResources", $"is {effects.maxEffectResources}; it must be from 1 to 1000");
    }

    private static void CheckDoor(StageLayout layout, int index, string at)
    {
        var door = layout.doors[index] ?? throw Fault(at, "is null");
        if (string.IsNullOrWhiteSpace(door.id)) throw Fault(at, "has no id");
        at = $"{at} ('{door.id}')";
        for (var i = 0; i < index; i++)
        {
            if (layout.doors[i] is { } other && string.Equals(other.id, door.id, StringComparison.Ordinal)) throw Fault(at, $"has the id of door {i + 1}");
        }
        Point(door.position, 3, at + " position");
        Angle(door.yaw, at + " yaw");
        Size(door.width, at + " width");
        Size(door.height, at + " height");
        if (door.trigger is not null) CheckBox(door.trigger, at + " trigger");
        var blockers = door.blockers ?? throw Fault(at, "blockers is null");
        for (var i = 0; i < blockers.Length; i++) CheckBox(blockers[i], $"{at} blocker {i + 1}");
        CheckDeposits(door.deposits, at);
        CheckOpens(layout, index, at);
    }

    private static void CheckDeposits(DepositLayout[]? deposits, string at)
    {
        if (deposits is null) throw Fault(at, "deposits is null");
        if (deposits.Length == 0) throw Fault(at, "asks for nothing; give it at least one deposit");
        for (var i = 0; i < deposits.Length; i++)
        {
            var where = $"{at} deposit {i + 1}";
            var deposit = deposits[i] ?? throw Fault(where, "is null");
            if (Array.IndexOf(DepositKinds.All, deposit.kind) < 0)
            {
                throw Fault(where, $"has kind '{deposit.kind}'; known kinds: {string.Join(", ", DepositKinds.All)}");
            }
            for (var j = 0; j < i; j++)
            {
                if (deposits[j] is { } other && other.kind == deposit.kind) throw Fault(where, $"asks for {deposit.kind} again (deposit {j + 1})");
            }
            // A silo of 0 would hide the whole door at start, so its room could never open: refused here.
            if (deposit.resourcesNeeded is < 1 or > MaxResourcesNeeded)
            {
                throw Fault(where + " resourcesNeeded", $"is {deposit.resourcesNeeded}; it must be from 1 to {MaxResourcesNeeded}");
            }
        }
    }

    private static void CheckOpens(StageLayout layout, int index, string at)
    {
        var opens = layout.doors[index].opens;
        if (string.IsNullOrWhiteSpace(opens)) throw Fault(at, "opens no room");
        if (!HasRoom(layout, opens)) throw Fault(at, $"opens room '{opens}', which the stage does not have");
        for (var i = 0; i < index; i++)
        {
            if (layout.doors[i] is { } other && string.Equals(other.opens, opens, StringComparison.Ordinal)) throw Fault(at, $"opens room '{opens}', which door {i + 1} opens already");
        }
    }

    private static void CheckTraderPost(StageLayout layout, TraderPostLayout? post, string at)
    {
        if (post is null) throw Fault(at, "is null");
        Point(post.position, 3, at + " position");
        Angle(post.yaw, at + " yaw");
        if (post.room is null) throw Fault(at, "room is null");
        if (post.room.Length > 0 && !HasRoom(layout, post.room)) throw Fault(at, $"stands in room '{post.room}', which the stage does not have");
        CheckBox(post.trigger, at + " trigger");
        Point(post.offeringOrigin, 3, at + " offeringOrigin");
        Point(post.offeringDestination, 3, at + " offeringDestination");
        Point(post.receivingOrigin, 3, at + " receivingOrigin");
        Point(post.receivingDestination, 3, at + " receivingDestination");
    }

    private static bool HasRoom(StageLayout layout, string id)
    {
        for (var i = 0; i < layout.rooms.Length; i++)
        {
            if (layout.rooms[i] is { } room && string.Equals(room.id, id, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private static void Seconds(float value, string where)
    {
        if (!(float.IsFinite(value) && value > 0f && value <= MaxSeconds)) throw Fault(where, $"is {value}; it must be above 0 and at most {MaxSeconds} s");
    }

    private static void Angle(float value, string where)
    {
        if (!float.IsFinite(value)) throw Fault(where, "is not a number");
    }
}
