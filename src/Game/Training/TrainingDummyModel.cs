/*
 * Assembles one training dummy per Build call: the root object carries the capsule collider, the
 * ground shadow and the TrainingDummy component, while the visible parts hang from a child pivot.
 * Meshes and materials are static, so each Build reuses the same ones. Build leaves the dummy's
 * presenter unset; TrainingInstaller assigns it to the dummies it finds, so they must exist before
 * Install runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Effects;
using Game.Templates;

namespace Game.Training;

/// <summary>
/// A training dummy: a sacking body stuffed with straw on a post with a cross-bar, a painted target on its
/// chest, standing on a stone foot. On the enemy layer with a solid capsule, so the radar sees it, bullets
/// hit it and the beast's claws reach it. Low-poly: a room holds several.
/// </summary>
public static class TrainingDummyModel
{
    public const float MaxHealth = 30f;

    // Metres: the capsule the radar, the bullets and the claws meet.
    public const float Radius = 0.38f;
    public const float Height = 1.95f;

    /// <summary>
    /// Metres above the dummy's origin: 0.4 above the capsule's top at 1.95, which keeps the bar
    /// clear of the head.
    /// </summary>
    public const float BarHeight = 2.35f;

    private static readonly Mesh Foot = MeshFactory.Cylinder(0.34f, 0.12f, 8);
    private static readonly Mesh Post = MeshFactory.Cylinder(0.06f, 1f, 6);
    private static readonly Mesh Sack = MeshFactory.Capsule(0.3f, 0.95f, 8, 2);
    private static readonly Mesh Rope = MeshFactory.Cylinder(0.31f, 0.05f, 8);
    private static readonly Mesh Head = MeshFactory.Sphere(0.2f, 8, 6);
    private static readonly Mesh Bar = MeshFactory.Cylinder(0.05f, 1.15f, 6);
    private static readonly Mesh Tuft = MeshFactory.Cone(0.09f, 0.2f, 5);
    /// <summary>
    /// Radius 1, so the X and Z scale given in Target is the ring's radius in metres while the 0.03
    /// thickness stays as it is.
    /// </summary>
    private static readonly Mesh Disc = MeshFactory.Cylinder(1f, 0.03f, 12);

    private static readonly Material StoneMaterial = ModelKit.Lit(Palette.Stone, "Dummy Foot");
    private static readonly Material WoodMaterial = ModelKit.Lit(Palette.Wood, "Dummy Wood");
    private static readonly Material StrawMaterial = ModelKit.Lit(Palette.Straw, "Straw");
    private static readonly Material SackingMaterial = ModelKit.Lit(Palette.Sacking, "Sacking");
    private static readonly Material TargetMaterial = ModelKit.Lit(Palette.TargetRed, "Target Red");
    private static readonly Material ChalkMaterial = ModelKit.Lit(Color.FromHex("#E8E2CF"), "Target White");

    public static GameObject Build()
    {
        var go = new GameObject("Training Dummy") { layer = GameLayers.Enemy };
        var body = go.AddComponent<CapsuleCollider>();
        // The centre is the capsule's middle, so half the height (0.975) puts its lower end at the
        // root's origin, level with the foot.
        body.center = new Vector3(0f, Height * 0.5f, 0f);
        body.radius = Radius;
        body.height = Height;
        // Drawn parts go under the pivot; the collider and the health bar belong to the root, so
        // moving or tilting the pivot leaves both in place.
        var pivot = ModelKit.Joint("Pivot", go.transform, Vector3.Zero);
        ModelKit.Part("Foot", pivot, Foot, StoneMaterial, new Vector3(0f, 0.06f, 0f));
        ModelKit.Part("Post", pivot, Post, WoodMaterial, new Vector3(0f, 0.6f, 0f));
        var sack = ModelKit.Part("Sack", pivot, Sack, SackingMaterial, new Vector3(0f, 1.28f, 0f));
        ModelKit.Part("Rope Low", pivot, Rope, WoodMaterial, new Vector3(0f, 1.02f, 0f));
        ModelKit.Part("Rope High", pivot, Rope, WoodMaterial, new Vector3(0f, 1.5f, 0f));
        ModelKit.Part("Head", pivot, Head, StrawMaterial, new Vector3(0f, 1.9f, 0f));
        ModelKit.Part("Cross-bar", pivot, Bar, WoodMaterial, new Vector3(0f, 1.55f, 0f), ModelKit.Roll(90f));
        // Runs for -1 and 1 only. The sign mirrors place and turn: the left tuft gets x -0.62 and
        // roll 90, the right one 0.62 and -90, each covering an end of the bar at 0.575.
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Part(side < 0 ? "Left Tuft" : "Right Tuft", pivot, Tuft, StrawMaterial, new Vector3(0.62f * side, 1.55f, 0f), ModelKit.Roll(-90f * side));
        }
        // The target faces the dummy's front (+Z): red ring, white ring, red bull.
        Target(pivot, 0.2f, TargetMaterial, 0.3f);
        // Each smaller disc sits 0.012 further out than the last; with equal thickness and equal
        // depth their front faces would coincide and flicker.
        Target(pivot, 0.13f, ChalkMaterial, 0.312f);
        Target(pivot, 0.055f, TargetMaterial, 0.324f);
        var shadow = go.AddComponent<BlobShadow>();
        shadow.radius = 0.5f;
        var ground = go.AddComponent<ShadowOnGround>();
        ground.shadow = shadow;
        ground.groundLayers = GameLayers.FloorMask;
        var dummy = go.AddComponent<TrainingDummy>();
        dummy.body = body;
        dummy.pivot = pivot;
        dummy.flashRenderer = sack;
        dummy.healthBar = HealthBar(go.transform);
        return go;
    }

    private static void Target(Transform pivot, float radius, Material material, float depth) =>
        ModelKit.Part("Target", pivot, Disc, material, new Vector3(0f, 1.3f, depth), ModelKit.Pitch(90f), new Vector3(radius, 1f, radius));

    private static Slider HealthBar(Transform dummy)
    {
        var canvas = UiFactory.CreateWorldCanvas("Dummy Bar", dummy, new Vector3(0f, BarHeight, 0f), new Vector2(120f, 16f));
        var bar = ControlFactory.CreateBar("Health", canvas.transform, Palette.Danger, MaxHealth, MaxHealth);
        bar.rectTransform.Stretch();
        return bar;
    }
}
