using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Art.Enemies;

namespace Game.Stages;

/// <summary>
/// The crypt's props: a standing torch (an iron post, a bowl and its flame, which glows on its own so the
/// halls read warm under the hill), a lidded stone coffin and a heap of old bones (ground cover).
/// </summary>
public static class CryptShapes
{
    public static readonly Color Flame = Color.FromHex("#FFB347");

    private static readonly Color Iron = Color.FromHex("#2E2A28");
    private static readonly Color IronLight = Color.FromHex("#4A4440");
    private static readonly Color FlameCore = Color.FromHex("#FFE3A0");
    private static readonly Color Coffin = Color.FromHex("#6A5E52");
    private static readonly Color CoffinLid = Color.FromHex("#80735F");
    private static readonly Color Bone = Color.FromHex("#CFC6B0");
    private static readonly Color BoneDark = Color.FromHex("#A39A86");

    public static SceneryShape Torch() => new(new ShapeMerger()
        .Add(LowPoly.Box(0.5f, 0.12f, 0.5f), Iron, new Vector3(0f, 0.06f, 0f))
        .Add(LowPoly.Drum(0.06f, 1.7f, 6), Iron, new Vector3(0f, 0.9f, 0f))
        .Add(LowPoly.Drum(0.26f, 0.18f, 8), IronLight, new Vector3(0f, 1.8f, 0f))
        .Build("Torch"), SceneryShape.Standing(0.35f, 1.9f, 0.35f), TorchFlame());

    public static SceneryShape Sarcophagus() => new(new ShapeMerger()
        .Add(LowPoly.Box(1.0f, 0.75f, 2.2f), Coffin, new Vector3(0f, 0.375f, 0f))
        .Add(LowPoly.Box(1.1f, 0.14f, 2.3f), CoffinLid, new Vector3(0f, 0.82f, 0f))
        .Add(LowPoly.Box(0.7f, 0.1f, 1.7f), CoffinLid, new Vector3(0f, 0.93f, 0f))
        .Add(LowPoly.Box(0.12f, 0.4f, 0.12f), CoffinLid, new Vector3(0f, 1.1f, -0.55f))
        .Add(LowPoly.Box(0.4f, 0.1f, 0.1f), CoffinLid, new Vector3(0f, 1.18f, -0.55f))
        .Build("Sarcophagus"), SceneryShape.Standing(1.1f, 1.0f, 2.3f));

    public static SceneryShape Bones()
    {
        var merger = new ShapeMerger();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 1.1f;
            var at = new Vector3(MathF.Cos(angle) * 0.3f, 0.05f, MathF.Sin(angle) * 0.25f);
            merger.Add(LowPoly.Rod(0.04f, 0.5f), i % 2 == 0 ? Bone : BoneDark, at, ModelKit.Yaw(i * 47f) * ModelKit.Roll(90f));
        }
        merger.Add(LowPoly.Ball(0.13f), Bone, new Vector3(0.05f, 0.12f, 0.02f));
        return new(MeshFactory.Faceted(merger.Build("Bones")), []);
    }

    // The flame: a bright core inside a wider tongue, over the bowl.
    private static Mesh TorchFlame() => new ShapeMerger()
        .Add(LowPoly.Spike(0.2f, 0.55f), Flame, new Vector3(0f, 2.15f, 0f))
        .Add(LowPoly.Spike(0.11f, 0.4f), FlameCore, new Vector3(0f, 2.1f, 0f))
        .Build("Torch Flame");
}
