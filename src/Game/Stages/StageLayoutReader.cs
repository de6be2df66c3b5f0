using System.Numerics;
using System.Text.Json;
using Engine.Core;

namespace Game.Stages;

/// <summary>
/// Reads a stage's layout from "Stages/NAME" and checks it at the border: every point has its two or three
/// finite numbers within <see cref="MaxCoordinate"/> metres, every size is positive, every room and spawner
/// has an id. A layout that fails is refused whole with <see cref="InvalidDataException"/> naming the place
/// of the first fault, rather than built with a wall or a spawner quietly missing.
/// </summary>
public static class StageLayoutReader
{
    public const string StagesFolder = "Stages/";

    /// <summary>Metres from the origin no point of a stage may pass.</summary>
    public const float MaxCoordinate = 1000f;

    public static StageLayout Load(string stageName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(stageName);
        StageLayout? layout;
        try
        {
            layout = Resources.LoadNew<StageLayout>(StagesFolder + stageName);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Stage '{stageName}': the layout is not valid JSON: {e.Message}", e);
        }
        if (layout is null) throw new InvalidDataException($"Stage '{stageName}': no layout at Resources/{StagesFolder}{stageName}.json.");
        Check(layout, stageName);
        return layout;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> at the first fault of <paramref name="layout"/>.</summary>
    public static void Check(StageLayout layout, string stageName)
    {
        var at = $"Stage '{stageName}'";
        if (string.IsNullOrWhiteSpace(layout.stageId)) throw Fault(at, "has no stageId");
        if (string.IsNullOrWhiteSpace(layout.roomRepositoryName)) throw Fault(at, "has no roomRepositoryName");
        Point(layout.playerStart, 3, $"{at} playerStart");
        var respawns = layout.respawnPoints ?? throw Fault(at, "respawnPoints is null");
        for (var i = 0; i < respawns.Length; i++) Point(respawns[i], 3, $"{at} respawn point {i + 1}");
        var kills = layout.killZones ?? throw Fault(at, "killZones is null");
        for (var i = 0; i < kills.Length; i++) CheckBox(kills[i], $"{at} kill zone {i + 1}");
        var rooms = layout.rooms ?? throw Fault(at, "rooms is null");
        for (var i = 0; i < rooms.Length; i++) CheckRoom(rooms[i], $"{at} room {i + 1}");
        PlaceLayoutChecks.Check(layout, at);
    }

    /// <summary>The point as a vector; a missing, short, non-finite or far-off point throws.</summary>
    public static Vector3 Point(float[]? numbers, int count, string where)
    {
        if (numbers is null || numbers.Length != count) throw Fault(where, $"needs {count} numbers");
        for (var i = 0; i < count; i++)
        {
            if (!float.IsFinite(numbers[i]) || MathF.Abs(numbers[i]) > MaxCoordinate)
            {
                throw Fault(where, $"has {numbers[i]}, outside ±{MaxCoordinate} m");
            }
        }
        return count == 3 ? new Vector3(numbers[0], numbers[1], numbers[2]) : new Vector3(numbers[0], 0f, numbers[1]);
    }

    private static void CheckRoom(RoomLayout? room, string at)
    {
        if (room is null) throw Fault(at, "is null");
        if (string.IsNullOrWhiteSpace(room.id)) throw Fault(at, "has no id");
        at = $"{at} ('{room.id}')";
        var floors = room.floors ?? throw Fault(at, "floors is null");
        for (var i = 0; i < floors.Length; i++) CheckFloor(floors[i], $"{at} floor {i + 1}");
        var walls = room.walls ?? throw Fault(at, "walls is null");
        for (var i = 0; i < walls.Length; i++) CheckWall(walls[i], $"{at} wall {i + 1}");
        var spawners = room.spawners ?? throw Fault(at, "spawners is null");
        for (var i = 0; i < spawners.Length; i++) CheckSpawner(spawners[i], $"{at} spawner {i + 1}");
        var scenery = room.scenery ?? throw Fault(at, "scenery is null");
        for (var i = 0; i < scenery.Length; i++) CheckScenery(scenery[i], $"{at} scenery {i + 1}");
    }

    private static void CheckFloor(FloorLayout? floor, string at)
    {
        if (floor is null) throw Fault(at, "is null");
        var min = Point(floor.min, 2, at + " min");
        var max = Point(floor.max, 2, at + " max");
        if (!(max.X > min.X && max.Z > min.Z)) throw Fault(at, "max must lie beyond min on both axes");
        Size(floor.depth, at + " depth");
        Coordinate(floor.height, at + " height");
    }

    private static void CheckWall(WallLayout? wall, string at)
    {
        if (wall is null) throw Fault(at, "is null");
        var from = Point(wall.from, 2, at + " from");
        var to = Point(wall.to, 2, at + " to");
        if (Vector3.DistanceSquared(from, to) < 1e-6f) throw Fault(at, "has no length");
        Size(wall.height, at + " height");
        Size(wall.thickness, at + " thickness");
        Coordinate(wall.bottom, at + " bottom");
    }

    private static void CheckSpawner(SpawnerLayout? spawner, string at)
    {
        if (spawner is null) throw Fault(at, "is null");
        if (string.IsNullOrWhiteSpace(spawner.id)) throw Fault(at, "has no id");
        at = $"{at} ('{spawner.id}')";
        Point(spawner.center, 3, at + " center");
        Size(spawner.radius, at + " radius");
        // No points is the designers' mistake the spawner itself reports at set-up (and then releases
        // nothing); the layout keeps the spawner so that the report names it.
        var points = spawner.points ?? throw Fault(at, "points is null");
        for (var i = 0; i < points.Length; i++) Point(points[i], 3, $"{at} point {i + 1}");
    }

    private static void CheckScenery(SceneryLayout? prop, string at)
    {
        if (prop is null) throw Fault(at, "is null");
        if (Array.IndexOf(SceneryKinds.All, prop.kind) < 0)
        {
            throw Fault(at, $"has kind '{prop.kind}'; known kinds: {string.Join(", ", SceneryKinds.All)}");
        }
        Point(prop.position, 3, at + " position");
        Size(prop.scale, at + " scale");
        if (!float.IsFinite(prop.yaw)) throw Fault(at, "yaw is not a number");
    }

    internal static void CheckBox(BoxLayout? box, string at)
    {
        if (box is null) throw Fault(at, "is null");
        Point(box.center, 3, at + " center");
        var size = Point(box.size, 3, at + " size");
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f)) throw Fault(at, "size must be positive");
    }

    internal static void Size(float value, string where)
    {
        if (!(float.IsFinite(value) && value > 0f && value <= MaxCoordinate)) throw Fault(where, $"is {value}; it must be above 0 and at most {MaxCoordinate}");
    }

    internal static void Coordinate(float value, string where)
    {
        if (!(float.IsFinite(value) && MathF.Abs(value) <= MaxCoordinate)) throw Fault(where, $"is {value}, outside ±{MaxCoordinate} m");
    }

    internal static InvalidDataException Fault(string where, string what) => new($"{where} {what}.");
}
