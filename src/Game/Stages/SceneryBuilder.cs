using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// Builds the props: broken stone pillars and dead trees (tall: they turn see-through when they hide the
/// character), boulders and gravestones. All are obstacles to walkers, shots and sight.
/// </summary>
public static class SceneryBuilder
{
    private static readonly Color Bark = Color.FromHex("#3A2E26");
    private static readonly Color BarkDark = Color.FromHex("#2A211B");

    private static readonly Mesh PillarMesh = new ShapeMerger()
        .Add(LowPoly.Box(1.1f, 0.3f, 1.1f), Palette.StoneTop, new Vector3(0f, 0.15f, 0f))
        .Add(LowPoly.Drum(0.42f, 2.6f, 7), Palette.Stone, new Vector3(0f, 1.6f, 0f))
        .Add(LowPoly.Box(0.95f, 0.25f, 0.95f), Palette.StoneTop, new Vector3(0f, 2.95f, 0f), ModelKit.Roll(6f))
        .Build("Pillar");
    private static readonly Mesh TreeMesh = new ShapeMerger()
        .Add(LowPoly.Spike(0.32f, 3.6f), Bark, new Vector3(0f, 1.8f, 0f))
        .Add(LowPoly.Spike(0.09f, 1.4f), BarkDark, new Vector3(0.45f, 2.6f, 0f), ModelKit.Roll(-55f))
        .Add(LowPoly.Spike(0.08f, 1.2f), BarkDark, new Vector3(-0.4f, 2.1f, 0.1f), ModelKit.Roll(50f))
        .Add(LowPoly.Spike(0.07f, 1.0f), BarkDark, new Vector3(0.05f, 3.0f, -0.35f), ModelKit.Pitch(-50f))
        .Build("Dead Tree");
    private static readonly Mesh RockMesh = MeshFactory.Faceted(new ShapeMerger()
        .Add(MeshFactory.Sphere(0.8f, 7, 4), Color.FromHex("#5A5F66"), new Vector3(0f, 0.45f, 0f), ModelKit.Yaw(25f), new Vector3(1.2f, 0.75f, 1f))
        .Build("Boulder"));
    private static readonly Mesh GraveMesh = new ShapeMerger()
        .Add(LowPoly.Box(0.7f, 1.0f, 0.2f), Palette.StoneTop, new Vector3(0f, 0.5f, 0f), ModelKit.Roll(4f))
        .Add(LowPoly.Drum(0.35f, 0.2f, 7), Palette.StoneTop, new Vector3(0f, 1.0f, 0f), ModelKit.Pitch(90f))
        .Add(LowPoly.Box(0.9f, 0.08f, 0.6f), Palette.Peat, new Vector3(0f, 0.04f, 0.25f))
        .Build("Gravestone");

    public static GameObject Build(SceneryLayout prop, Transform room, StageWorld world)
    {
        var go = new GameObject(prop.kind) { layer = GameLayers.Obstacle };
        go.transform.SetParent(room, false);
        go.transform.position = StageLayoutReader.Point(prop.position, 3, "scenery position");
        go.transform.rotation = ModelKit.Yaw(prop.yaw);
        go.transform.localScale = Vector3.One * prop.scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = StageLook.Stone;
        var box = go.AddComponent<BoxCollider>();
        switch (prop.kind)
        {
            case SceneryKinds.Pillar:
                renderer.mesh = PillarMesh;
                Solid(box, 1.0f, 3.1f, 1.0f);
                break;
            case SceneryKinds.DeadTree:
                renderer.mesh = TreeMesh;
                Solid(box, 0.6f, 3.6f, 0.6f);
                break;
            case SceneryKinds.Rock:
                renderer.mesh = RockMesh;
                Solid(box, 1.8f, 1.0f, 1.5f);
                break;
            default:
                renderer.mesh = GraveMesh;
                Solid(box, 0.75f, 1.3f, 0.3f);
                break;
        }
        if (SceneryKinds.BlocksView(prop.kind)) world.blockers.Add(WallBuilder.Fading(go, StageLook.Stone));
        return go;
    }

    private static void Solid(BoxCollider box, float x, float y, float z)
    {
        box.size = new Vector3(x, y, z);
        box.center = new Vector3(0f, y * 0.5f, 0f);
    }
}
