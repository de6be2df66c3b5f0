using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;

namespace Game.Stages;

/// <summary>
/// Builds the props of <see cref="SceneryKinds"/> from their shapes (<see cref="SceneryShapes"/>). The tall
/// ones turn see-through when they hide the character; all but the soft ground cover are obstacles to
/// walkers, shots and sight. A flame glows in its own material.
/// </summary>
public static class SceneryBuilder
{
    private static readonly Material Flame = ModelKit.Glowing(CryptShapes.Flame, "Flame", 1.2f);

    public static GameObject Build(SceneryLayout prop, Transform room, StageWorld world)
    {
        var soft = SceneryKinds.IsSoft(prop.kind);
        var go = new GameObject(prop.kind) { layer = soft ? Layers.Default : GameLayers.Obstacle };
        go.transform.SetParent(room, false);
        go.transform.position = StageLayoutReader.Point(prop.position, 3, "scenery position");
        go.transform.rotation = ModelKit.Yaw(prop.yaw);
        go.transform.localScale = Vector3.One * prop.scale;
        var shape = SceneryShapes.Of(prop.kind);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = StageLook.Stone;
        renderer.mesh = shape.mesh;
        foreach (var (center, size) in shape.solids)
        {
            var box = go.AddComponent<BoxCollider>();
            box.center = center;
            box.size = size;
        }
        if (shape.glow is not null) ModelKit.Part("Flame", go.transform, shape.glow, Flame, Vector3.Zero);
        if (SceneryKinds.BlocksView(prop.kind)) world.blockers.Add(WallBuilder.Fading(go, StageLook.Stone));
        return go;
    }
}
