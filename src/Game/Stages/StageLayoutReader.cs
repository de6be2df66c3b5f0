using System.Numerics;
using Engine.Core;
using static Engine.Core.ContentChecks;

namespace Game.Stages;

/// <summary>
/// Reads a stage's layout from "Stages/NAME" and checks it at the border: every point has its two or three
/// finite numbers within <see cref="MaxCoordinate"/> metres, every size is positive, every room and spawner
/// has an id (a spawner's once in its room). A layout that fails is refused whole with
/// <see cref="InvalidDataException"/> naming the file and the place of the first fault
/// (<see cref="ContentChecks"/>), rather than built with a wall or a spawner quietly missing.
/// </summary>
public static class StageLayoutReader
{
    public const string StagesFolder = "Stages/";

    /// <summary>Metres from the origin no point of a stage may pass.</summary>
    public const float MaxCoordinate = 1000f;

    public static StageLayout Load(string stageName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(stageName);
        // Reading checks the layout (StageLayout is an ICheckedAsset), so a refused file never reaches a builder.
        return Resources.LoadNew<StageLayout>(StagesFolder + stageName)
            ?? throw new InvalidDataException($"Stage '{stageName}': no layout at Resources/{StagesFolder}{stageName}.json.");
    }

    /// <summary>True when a layout file is shipped for <paramref name="stageName"/>: that scene is a stage.</summary>
    public static bool Exists(string stageName) => Resources.ReadText(StagesFolder + stageName) is not null;

    /// <summary>Throws <see cref="InvalidDataException"/> at the first fault of <paramref name="layout"/>, read from <paramref name="file"/>.</summary>
    public static void Check(StageLayout layout, string file)
    {
        var at = InFile(file);
        if (string.IsNullOrWhiteSpace(layout.stageId)) throw Fault(Field(at, "stageId"), "is empty");
        if (string.IsNullOrWhiteSpace(layout.roomRepositoryName)) throw Fault(Field(at, "roomRepositoryName"), "is empty");
        StageStyles.Get(layout.look, Field(at, "look"));
        Point(layout.playerStart, 3, Field(at, "playerStart"));
        var respawns = Present(layout.respawnPoints, Field(at, "respawnPoints"));
        for (var i = 0; i < respawns.Length; i++) Point(respawns[i], 3, Entry(at, "respawn point", i));
        var kills = Present(layout.killZones, Field(at, "killZones"));
        for (var i = 0; i < kills.Length; i++) CheckBox(kills[i], Entry(at, "kill zone", i));
        var rooms = Present(layout.rooms, Field(at, "rooms"));
        CheckEach(rooms, at, "room", r => r.id, CheckRoom);
        PlaceLayoutChecks.Check(layout, at);
        ShrineLayoutChecks.Check(layout, at);
    }

    /// <summary>The point as a vector; a missing, short, non-finite or far-off point throws.</summary>
    public static Vector3 Point(float[]? numbers, int count, string where)
    {
        if (numbers is null || numbers.Length != count) throw Fault(where, $"needs {count} numbers");
        for (var i = 0; i < count; i++)
        {
            if (!float.IsFinite(numbers[i]) || MathF.Abs(numbers[i]) > MaxCoordinate)
            {
                throw Fault(where, Invariant($"has {numbers[i]}, outside ±{MaxCoordinate} m"));
            }
        }
        return count == 3 ? new Vector3(numbers[0], numbers[1], numbers[2]) : new Vector3(numbers[0], 0f, numbers[1]);
    }

    private static void CheckRoom(RoomLayout? room, string at)
    {
        Present(room, at);
        Id(room!.id, at);
        var floors = Present(room.floors, Field(at, "floors"));
        for (var i = 0; i < floors.Length; i++) CheckFloor(floors[i], Entry(at, "floor", i));
        var walls = Present(room.walls, Field(at, "walls"));
        for (var i = 0; i < walls.Length; i++) CheckWall(walls[i], Entry(at, "wall", i));
        var spawners = Present(room.spawners, Field(at, "spawners"));
        CheckEach(spawners, at, "spawner", s => s.id, CheckSpawner);
        var scenery = Present(room.scenery, Field(at, "scenery"));
        for (var i = 0; i < scenery.Length; i++) CheckScenery(scenery[i], Entry(at, "scenery", i));
    }

    private static void CheckFloor(FloorLayout? floor, string at)
    {
        Present(floor, at);
        var min = Point(floor!.min, 2, at + " min");
        var max = Point(floor.max, 2, at + " max");
        if (!(max.X > min.X && max.Z > min.Z)) throw Fault(at, "max must lie beyond min on both axes");
        Size(floor.depth, at + " depth");
        Coordinate(floor.height, at + " height");
        FloorSurfaces.Check(floor.surface, at + " surface");
    }

    private static void CheckWall(WallLayout? wall, string at)
    {
        Present(wall, at);
        var from = Point(wall!.from, 2, at + " from");
        var to = Point(wall.to, 2, at + " to");
        if (Vector3.DistanceSquared(from, to) < 1e-6f) throw Fault(at, "has no length");
        Size(wall.height, at + " height");
        Size(wall.thickness, at + " thickness");
        Coordinate(wall.bottom, at + " bottom");
    }

    private static void CheckSpawner(SpawnerLayout? spawner, string at)
    {
        Present(spawner, at);
        Id(spawner!.id, at);
        Point(spawner.center, 3, at + " center");
        Size(spawner.radius, at + " radius");
        // No points is the designers' mistake the spawner itself reports at set-up (and then releases
        // nothing); the layout keeps the spawner so that the report names it.
        var points = Present(spawner.points, Field(at, "points"));
        for (var i = 0; i < points.Length; i++) Point(points[i], 3, Entry(at, "point", i));
    }

    private static void CheckScenery(SceneryLayout? prop, string at)
    {
        Present(prop, at);
        if (Array.IndexOf(SceneryKinds.All, prop!.kind) < 0)
        {
            throw Fault(at, $"has kind {Quote(prop.kind)}; known kinds: {string.Join(", ", SceneryKinds.All)}");
        }
        Point(prop.position, 3, at + " position");
        Size(prop.scale, at + " scale");
        if (!float.IsFinite(prop.yaw)) throw Fault(at, "yaw is not a number");
    }

    internal static void CheckBox(BoxLayout? box, string at)
    {
        Present(box, at);
        Point(box!.center, 3, at + " center");
        var size = Point(box.size, 3, at + " size");
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f)) throw Fault(at, "size must be positive");
    }

    internal static void Size(float value, string where) => Positive(value, MaxCoordinate, where);

    internal static void Coordinate(float value, string where)
    {
        if (!(float.IsFinite(value) && MathF.Abs(value) <= MaxCoordinate)) throw Fault(where, Invariant($"is {value}, outside ±{MaxCoordinate} m"));
    }
}
