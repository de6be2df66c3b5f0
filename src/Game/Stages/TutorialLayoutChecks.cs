using static Engine.Core.ContentChecks;
using static Game.Stages.StageLayoutReader;

namespace Game.Stages;

/// <summary>
/// The reader's checks of the tutorial and of the doors and spawners it marks, and of the places that ask
/// for a rating: tutorial pickups of rocks or wood, worth at least one, dropped after a step of 0 to 10, at
/// points of finite numbers; hints of a step of 1 to 10 (each once) with a short text; a tutorial door for
/// rocks or for wood, at most one of each, that has a silo of its kind and is not also the last door; at
/// most one last door; no boss among the first pack; rate prompts in rooms the stage holds, of positive size.
/// </summary>
internal static class TutorialLayoutChecks
{
    /// <summary>Characters: the longest hint, so that it stays one or two lines at the smallest window.</summary>
    public const int MaxHintLength = 90;

    public const int MaxPickupAmount = 1000;

    private static readonly string[] TutorialKinds = [DepositKinds.Rocks, DepositKinds.Wood];

    public static void Check(StageLayout layout, HashSet<string> rooms, string at)
    {
        CheckDoors(layout, at);
        CheckFirstPack(layout, at);
        if (layout.tutorial is { } tutorial) CheckTutorial(tutorial, Field(at, "tutorial"));
        var prompts = Present(layout.ratePrompts, Field(at, "ratePrompts"));
        for (var i = 0; i < prompts.Length; i++) CheckPrompt(prompts[i], rooms, Entry(at, "rate prompt", i));
    }

    private static void CheckDoors(StageLayout layout, string at)
    {
        var last = -1;
        var tutorialDoors = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < layout.doors.Length; i++)
        {
            var door = layout.doors[i];
            var where = Entry(at, "door", i, door.id);
            if (door.last && last >= 0) throw Fault(Field(where, "last"), $"is set, but door {last + 1} is the last door already");
            if (door.last) last = i;
            var kind = Present(door.tutorial, Field(where, "tutorial"));
            if (kind.Length == 0) continue;
            if (Array.IndexOf(TutorialKinds, kind) < 0) throw Fault(Field(where, "tutorial"), $"is {Quote(kind)}; a tutorial door is for {string.Join(" or ", TutorialKinds)}");
            if (door.last) throw Fault(Field(where, "tutorial"), "is set on the last door; the last door cannot be a tutorial door");
            if (!AsksFor(door, kind)) throw Fault(Field(where, "tutorial"), $"is {kind}, but the door has no {kind} deposit");
            if (tutorialDoors.TryGetValue(kind, out var first)) throw Fault(Field(where, "tutorial"), $"is {kind}, which door {first + 1} is the tutorial door for already");
            tutorialDoors.Add(kind, i);
        }
    }

    private static bool AsksFor(DoorLayout door, string kind)
    {
        for (var i = 0; i < door.deposits.Length; i++)
        {
            if (door.deposits[i].kind == kind) return true;
        }
        return false;
    }

    private static void CheckFirstPack(StageLayout layout, string at)
    {
        for (var r = 0; r < layout.rooms.Length; r++)
        {
            var room = layout.rooms[r];
            for (var i = 0; i < room.spawners.Length; i++)
            {
                var spawner = room.spawners[i];
                if (!(spawner.firstPack && spawner.boss)) continue;
                throw Fault(Field(Entry(Entry(at, "room", r, room.id), "spawner", i, spawner.id), "firstPack"), "is set on a boss spawner; the first pack is of common enemies");
            }
        }
    }

    private static void CheckTutorial(TutorialLayout tutorial, string at)
    {
        var pickups = Present(tutorial.pickups, Field(at, "pickups"));
        for (var i = 0; i < pickups.Length; i++) CheckPickup(pickups[i], Entry(at, "pickup", i));
        var hints = Present(tutorial.hints, Field(at, "hints"));
        var steps = new Dictionary<int, int>();
        for (var i = 0; i < hints.Length; i++)
        {
            var where = Entry(at, "hint", i);
            var hint = Present(hints[i], where);
            Whole(hint.step, 1, 10, Field(where, "step"));
            if (steps.TryGetValue(hint.step, out var first)) throw Fault(Field(where, "step"), $"is {hint.step}, which hint {first + 1} is for already");
            steps.Add(hint.step, i);
            var text = Present(hint.text, Field(where, "text"));
            if (string.IsNullOrWhiteSpace(text)) throw Fault(Field(where, "text"), "is empty");
            if (text.Length > MaxHintLength) throw Fault(Field(where, "text"), $"has {text.Length} characters; a hint has at most {MaxHintLength}");
        }
    }

    private static void CheckPickup(TutorialPickupLayout? pickup, string at)
    {
        Present(pickup, at);
        if (Array.IndexOf(TutorialKinds, pickup!.kind) < 0) throw Fault(Field(at, "kind"), $"is {Quote(pickup.kind)}; tutorial pickups are {string.Join(" or ", TutorialKinds)}");
        Whole(pickup.amount, 1, MaxPickupAmount, Field(at, "amount"));
        Whole(pickup.after, 0, 10, Field(at, "after"));
        var positions = Present(pickup.positions, Field(at, "positions"));
        if (positions.Length == 0) throw Fault(Field(at, "positions"), "is empty; give at least one place to drop a pickup");
        for (var i = 0; i < positions.Length; i++) Point(positions[i], 3, Entry(at, "position", i));
    }

    private static void CheckPrompt(RatePromptLayout? prompt, HashSet<string> rooms, string at)
    {
        Present(prompt, at);
        Present(prompt!.room, Field(at, "room"));
        if (prompt.room.Length > 0 && !rooms.Contains(prompt.room)) throw Fault(Field(at, "room"), $"names room {Quote(prompt.room)}, which the stage does not have");
        Point(prompt.center, 3, Field(at, "center"));
        var size = Point(prompt.size, 3, Field(at, "size"));
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f)) throw Fault(Field(at, "size"), "must be positive");
    }
}
