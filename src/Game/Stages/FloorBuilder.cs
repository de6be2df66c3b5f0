using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>Builds a room's floors: a solid slab on the ground layer named with the room's id, tiled with its surface on top.</summary>
public static class FloorBuilder
{
    public static GameObject Build(FloorLayout floor, string roomId, Transform room, int index, StageStyle style)
    {
        var min = StageLayoutReader.Point(floor.min, 2, "floor min");
        var max = StageLayoutReader.Point(floor.max, 2, "floor max");
        var size = new Vector3(max.X - min.X, floor.depth, max.Z - min.Z);
        var go = new GameObject($"Floor {index + 1}") { layer = GameLayers.Ground };
        go.transform.SetParent(room, false);
        go.transform.position = new Vector3((min.X + max.X) * 0.5f, floor.height, (min.Z + max.Z) * 0.5f);
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = new Vector3(0f, -floor.depth * 0.5f, 0f);
        go.AddComponent<RoomId>().roomId = roomId;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh(min, size, floor.surface.Length > 0 ? floor.surface : style.ground);
        renderer.sharedMaterial = StageLook.Ground;
        return go;
    }

    private static Mesh Mesh(Vector3 min, Vector3 size, string surface)
    {
        var tile = FloorSurfaces.TileSize(surface);
        var cellsX = Math.Max(1, (int)MathF.Round(size.X / tile));
        var cellsZ = Math.Max(1, (int)MathF.Round(size.Z / tile));
        var cellX = size.X / cellsX;
        var cellZ = size.Z / cellsZ;
        var top = MeshFactory.Plane(size.X, size.Z, cellsX, cellsZ, (x, z) => FloorSurfaces.Tile(surface, min.X + x * cellX, min.Z + z * cellZ));
        // The sides show at a pit's edge; their top sits a little under the tiles so the two never fight.
        return new ShapeMerger()
            .Add(top, Color.White, Vector3.Zero)
            .Add(LowPoly.Box(size.X, size.Y, size.Z), StageLook.PitWall, new Vector3(0f, -size.Y * 0.5f - 0.01f, 0f))
            .Build("Floor");
    }
}
