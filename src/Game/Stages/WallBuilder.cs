using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// Builds a wall: a solid stone block on the environment layer (it stops walkers, shots and sight), built as
/// the stage's look says (one block with a lighter top edge, or stone by stone: <see cref="MasonryMesh"/>), and, unless told not to, the parts that let it turn see-through while it hides the
/// character from the camera.
/// </summary>
public static class WallBuilder
{
    /// <summary>Metres of the lighter cap along the wall's top.</summary>
    public const float CapHeight = 0.14f;

    public static GameObject Build(WallLayout wall, Transform room, int index, StageWorld world)
    {
        var from = StageLayoutReader.Point(wall.from, 2, "wall from");
        var to = StageLayoutReader.Point(wall.to, 2, "wall to");
        var run = to - from;
        // A wall runs a half thickness past each end, so two walls meeting at a corner close it.
        var length = run.Length() + wall.thickness;
        var go = new GameObject($"Wall {index + 1}") { layer = GameLayers.Environment };
        go.transform.SetParent(room, false);
        go.transform.position = (from + to) * 0.5f + new Vector3(0f, wall.bottom + wall.height * 0.5f, 0f);
        go.transform.rotation = Rotations.LookRotation(new Vector3(run.X, 0f, run.Z)) * ModelKit.Yaw(90f);
        var size = new Vector3(length, wall.height, wall.thickness);
        go.AddComponent<BoxCollider>().size = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = world.style.masonry == WallMasonry.Smooth ? Mesh(size, world.style) : MasonryMesh.Build(size, world.style, Seed(from, to));
        renderer.sharedMaterial = StageLook.Stone;
        if (wall.fades) world.blockers.Add(Fading(go, StageLook.Stone));
        return go;
    }

    /// <summary>Makes <paramref name="go"/> (collider and renderer on it) turn see-through when it blocks the view.</summary>
    public static EnvironmentBlockingObject Fading(GameObject go, Material opaque)
    {
        var blocker = go.AddComponent<EnvironmentBlockingObject>();
        blocker.opaqueMaterials = [opaque];
        blocker.transparentMaterials = [new Material(opaque) { name = opaque.name + " (see-through)", transparent = true }];
        return blocker;
    }

    private static Mesh Mesh(Vector3 size, StageStyle style)
    {
        var body = size.Y - CapHeight;
        return new ShapeMerger()
            .Add(LowPoly.Box(size.X, body, size.Z), style.stone, new Vector3(0f, -CapHeight * 0.5f, 0f))
            .Add(LowPoly.Box(size.X + 0.04f, CapHeight, size.Z + 0.04f), style.stoneTop, new Vector3(0f, size.Y * 0.5f - CapHeight * 0.5f, 0f))
            .Build("Wall");
    }

    // The wall's stones follow from where it stands.
    private static int Seed(Vector3 from, Vector3 to) => (int)(from.X * 73f + from.Z * 151f + to.X * 313f + to.Z * 37f);
}
