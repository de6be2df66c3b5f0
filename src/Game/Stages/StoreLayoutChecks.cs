using static Engine.Core.ContentChecks;
using static Game.Stages.StageLayoutReader;

namespace Game.Stages;

/// <summary>
/// The reader's checks of the weapon stores: each has its place and a finite yaw, stands in a room the layout
/// holds (or none, for a room open from the start) and has a trigger of positive size.
/// </summary>
internal static class StoreLayoutChecks
{
    public static void Check(StageLayout layout, HashSet<string> rooms, string at)
    {
        var stores = Present(layout.stores, Field(at, "stores"));
        for (var i = 0; i < stores.Length; i++) CheckStore(stores[i], rooms, Entry(at, "store", i));
    }

    private static void CheckStore(StoreLayout? store, HashSet<string> rooms, string at)
    {
        Present(store, at);
        Point(store!.position, 3, Field(at, "position"));
        if (!float.IsFinite(store.yaw)) throw Fault(Field(at, "yaw"), "is not a number");
        Present(store.room, Field(at, "room"));
        if (store.room.Length > 0 && !rooms.Contains(store.room)) throw Fault(at, $"stands in room {Quote(store.room)}, which the stage does not have");
        CheckBox(store.trigger, Field(at, "trigger"));
    }
}
