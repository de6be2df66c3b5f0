using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Installers.Stages;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using RoomIdAsset = Code.Infrastructure.LevelsData.RoomId;

namespace Game.Stages;

/// <summary>
/// The one stage builder: turns a layout into the stage's world — per room a configurator with its floors
/// (named with the room's id), walls, spawners and props; the doors between the rooms, each closing the room
/// it opens (that room's spawners, props and trader posts wait, switched off, under its content); the trader
/// posts; the doors' shared effects; the exit to the next stage; the tutorial and the places that ask for a rating; the kill zones; the respawn points; the
/// stage's id; the moonlight and fog of the stage's look. The player, the HUD and the installers are the scene's (<see cref="StageScene"/>).
/// </summary>
public static class StageBuilder
{
    public static StageWorld Build(StageLayout layout)
    {
        var style = StageStyles.Get(layout.look, "look");
        var world = new StageWorld(layout, style) { playerStart = StageLayoutReader.Point(layout.playerStart, 3, "playerStart") };
        StageLook.Light(style);
        var stage = new GameObject("Stage " + layout.stageId);
        world.stageId = stage.AddComponent<StageId>();
        world.stageId.stageId = layout.stageId;
        for (var i = 0; i < layout.rooms.Length; i++) BuildRoom(layout.rooms[i], stage.transform, world);
        PlaceBuilder.Build(layout, stage.transform, world);
        if (layout.exit is { } exit) world.exit = ExitBuilder.Build(exit, world);
        TutorialBuilder.Build(layout, stage.transform);
        RatePromptBuilder.BuildAll(layout, stage.transform, world);
        for (var i = 0; i < layout.killZones.Length; i++) world.killZones.Add(KillZone(layout.killZones[i], stage.transform, i));
        world.respawnPoints = RespawnPoints(layout, stage.transform);
        PitFloor(world, stage.transform);
        return world;
    }

    private static void BuildRoom(RoomLayout room, Transform stage, StageWorld world)
    {
        var go = new GameObject("Room " + room.id);
        go.transform.SetParent(stage, false);
        var configurator = go.AddComponent<RoomConfigurator>();
        configurator.id = new RoomIdAsset(room.id);
        world.rooms.Add(configurator);
        for (var i = 0; i < room.floors.Length; i++) world.floors.Add(FloorBuilder.Build(room.floors[i], room.id, go.transform, i, world.style));
        for (var i = 0; i < room.walls.Length; i++) WallBuilder.Build(room.walls[i], go.transform, i, world);
        var content = world.layout.DoorOpening(room.id) is null ? null : Content(room.id, go.transform, world);
        var holder = content?.content.transform ?? go.transform;
        for (var i = 0; i < room.spawners.Length; i++) world.spawners.Add(SpawnerBuilder.Build(room.spawners[i], holder));
        var props = content?.scenery ?? go.transform;
        for (var i = 0; i < room.scenery.Length; i++) SceneryBuilder.Build(room.scenery[i], props, world);
    }

    // A room behind a door: its content waits switched off; the props under it are what drops into place.
    private static RoomContent Content(string roomId, Transform room, StageWorld world)
    {
        var go = new GameObject("Content");
        go.transform.SetParent(room, false);
        go.SetActive(false);
        var scenery = new GameObject("Scenery").transform;
        scenery.SetParent(go.transform, false);
        var content = new RoomContent(roomId, go, scenery);
        world.roomContents.Add(content);
        return content;
    }

    private static KillZone KillZone(BoxLayout box, Transform stage, int index)
    {
        var go = new GameObject($"Kill Zone {index + 1}") { layer = GameLayers.Trigger };
        go.transform.SetParent(stage, false);
        go.transform.position = StageLayoutReader.Point(box.center, 3, "kill zone center");
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = StageLayoutReader.Point(box.size, 3, "kill zone size");
        return go.AddComponent<KillZone>();
    }

    private static PlayerRespawnPoints RespawnPoints(StageLayout layout, Transform stage)
    {
        var go = new GameObject("Respawn Points");
        go.transform.SetParent(stage, false);
        var points = go.AddComponent<PlayerRespawnPoints>();
        points.positions = new Transform[layout.respawnPoints.Length];
        for (var i = 0; i < points.positions.Length; i++)
        {
            var point = new GameObject($"Respawn Point {i + 1}").transform;
            point.SetParent(go.transform, false);
            point.position = StageLayoutReader.Point(layout.respawnPoints[i], 3, "respawn point");
            points.positions[i] = point;
        }
        return points;
    }

    // A dark plane under the floors, so a gap reads as a drop (or, on a wet look, as black water) rather than as the sky's colour.
    private static void PitFloor(StageWorld world, Transform stage)
    {
        if (world.floors.Count == 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var floor in world.floors)
        {
            var bounds = floor.GetComponent<BoxCollider>()!.bounds;
            min = Vector3.Min(min, bounds.min);
            max = Vector3.Max(max, bounds.max);
        }
        var go = new GameObject("Pit Floor");
        go.transform.SetParent(stage, false);
        go.transform.position = new Vector3((min.X + max.X) * 0.5f, max.Y - world.style.pitDepth, (min.Z + max.Z) * 0.5f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFactory.Plane(max.X - min.X + 20f, max.Z - min.Z + 20f);
        renderer.sharedMaterial = StageLook.Pit(world.style);
    }
}
