using static Engine.Core.ContentChecks;
using static Game.Stages.StageLayoutReader;

namespace Game.Stages;

/// <summary>
/// The reader's checks of the shrines: each has a place of finite numbers, a finite turn, a room the layout
/// holds (or none), and a trigger box that reaches past the solid obelisk, so that the character can walk
/// into it.
/// </summary>
internal static class ShrineLayoutChecks
{
    public static void Check(StageLayout layout, string at)
    {
        var shrines = Present(layout.shrines, Field(at, "shrines"));
        for (var i = 0; i < shrines.Length; i++) CheckShrine(shrines[i], layout, Entry(at, "shrine", i));
    }

    private static void CheckShrine(ShrineLayout? shrine, StageLayout layout, string at)
    {
        Present(shrine, at);
        Point(shrine!.position, 3, Field(at, "position"));
        if (!float.IsFinite(shrine.yaw)) throw Fault(Field(at, "yaw"), "is not a number");
        Present(shrine.room, Field(at, "room"));
        if (shrine.room.Length > 0 && !HasRoom(layout, shrine.room)) throw Fault(at, $"stands in room {Quote(shrine.room)}, which the stage does not have");
        CheckBox(shrine.trigger, Field(at, "trigger"));
        var centre = Point(shrine.trigger.center, 3, Field(at, "trigger center"));
        var half = Point(shrine.trigger.size, 3, Field(at, "trigger size")) * 0.5f;
        var reach = MathF.Max(MathF.Abs(centre.X) + half.X, MathF.Abs(centre.Z) + half.Z);
        if (reach <= ShrineBuilder.ReachableFrom)
        {
            throw Fault(Field(at, "trigger"), Invariant($"reaches {reach} m from the obelisk's middle; it must reach past {ShrineBuilder.ReachableFrom} m, or the character cannot walk into it"));
        }
    }

    // The rooms were checked before: each is there with an id of its own.
    private static bool HasRoom(StageLayout layout, string roomId)
    {
        for (var i = 0; i < layout.rooms.Length; i++)
        {
            if (string.Equals(layout.rooms[i].id, roomId, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
