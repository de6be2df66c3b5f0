using Game.Scenes;
using static Engine.Core.ContentChecks;
using static Game.Stages.StageLayoutReader;

namespace Game.Stages;

/// <summary>
/// The reader's checks of the stage's exit, when it has one: a place of finite numbers, a finite turn, a
/// trigger of positive size, a room the layout holds (or none), and a scene to go to that is one of the
/// stage scenes, named exactly — an exit that led to a scene the build does not have would leave the player
/// behind the loading screen.
/// </summary>
internal static class ExitLayoutChecks
{
    public static void Check(StageLayout layout, HashSet<string> rooms, string at)
    {
        if (layout.exit is not { } exit) return;
        var where = Field(at, "exit");
        Point(exit.position, 3, Field(where, "position"));
        if (!float.IsFinite(exit.yaw)) throw Fault(Field(where, "yaw"), "is not a number");
        var size = Point(exit.size, 3, Field(where, "size"));
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f)) throw Fault(Field(where, "size"), "must be positive");
        Present(exit.room, Field(where, "room"));
        if (exit.room.Length > 0 && !rooms.Contains(exit.room)) throw Fault(Field(where, "room"), $"names room {Quote(exit.room)}, which the stage does not have");
        if (!StageScenes.IsStage(exit.sceneName))
        {
            throw Fault(Field(where, "sceneName"), $"names scene {Quote(exit.sceneName)}, which is not a stage scene; stage scenes: {string.Join(", ", StageScenes.Names)}");
        }
    }
}
