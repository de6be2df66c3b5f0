using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Templates;

namespace Game.Scenes;

/// <summary>
/// The physics sample (<c>--scene PhysicsSample</c>): a walled 14 m yard with a floor, a wall turned 45°,
/// a low step and a tall block, a controller that walks into the north wall at 45 degrees and slides along
/// it through a door area (the area lights up while the walker is inside), and balls on bodies that bounce
/// around. The caption in the top-left corner names it, and its status line counts what happened. The
/// scene tests run the same builder.
/// </summary>
public static class PhysicsSample
{
    public const string Name = "PhysicsSample";
    public const string Path = "Scenes/PhysicsSample";

    /// <summary>Half the yard's inner width, metres: the walls' inner faces stand at ±this on X and Z.</summary>
    public const float HalfSize = 7f;

    /// <summary>Where the walker starts, feet on the floor.</summary>
    public static readonly Vector3 WalkerStart = new(-4f, 0f, 3f);

    /// <summary>The door area the walker crosses while sliding along the north wall.</summary>
    public static readonly Vector3 AreaCenter = new(1f, 1f, 6f);

    public static readonly Color AreaIdle = Color.FromHex("#38D6E0", 0.25f);
    public static readonly Color AreaLit = Color.FromHex("#FFC93C", 0.55f);

    public static SceneEntry Entry => new(30, Name, Path, Build);

    public static void Build(Scene scene)
    {
        GameContent.EnsureRegistered();
        PauseScreen.Add(new TimeScalePause());
        SampleKit.AddCameraAndLight(45f, new Vector3(0f, 19f, -13f), new Vector3(0f, 0f, 0.5f));
        SampleKit.Solid("Floor", new Vector3(0f, -0.25f, 0f), new Vector3(2f * HalfSize + 1f, 0.5f, 2f * HalfSize + 1f), GameLayers.Ground, Color.FromHex("#2E3A2F"));
        AddWalls();
        SampleKit.Solid("Turned wall", new Vector3(-3.5f, 0.75f, -3f), new Vector3(4f, 1.5f, 0.5f), GameLayers.Environment, Color.FromHex("#5E6470"), 45f);
        SampleKit.Solid("Low step", new Vector3(4.5f, 0.1f, -4.5f), new Vector3(3f, 0.2f, 3f), GameLayers.Environment, Color.FromHex("#6B6F78"));
        SampleKit.Solid("Tall block", new Vector3(2f, 0.6f, -1f), new Vector3(1.2f, 1.2f, 1.2f), GameLayers.Obstacle, Color.FromHex("#6B4A2F"));
        var area = AddArea();
        var driver = AddWalker(area);
        AddBalls(driver);
        AddStatus(driver);
    }

    private static void AddWalls()
    {
        var stone = Color.FromHex("#4A4F5A");
        const float thickness = 0.5f;
        var span = 2f * HalfSize + 2f * thickness;
        var offset = HalfSize + thickness * 0.5f;
        SampleKit.Solid("North wall", new Vector3(0f, 1f, offset), new Vector3(span, 2f, thickness), GameLayers.Environment, stone);
        SampleKit.Solid("South wall", new Vector3(0f, 1f, -offset), new Vector3(span, 2f, thickness), GameLayers.Environment, stone);
        SampleKit.Solid("East wall", new Vector3(offset, 1f, 0f), new Vector3(thickness, 2f, span), GameLayers.Environment, stone);
        SampleKit.Solid("West wall", new Vector3(-offset, 1f, 0f), new Vector3(thickness, 2f, span), GameLayers.Environment, stone);
    }

    private static Material AddArea()
    {
        var area = SampleKit.Solid("Door area", AreaCenter, new Vector3(2f, 2f, 2f), GameLayers.Trigger, AreaIdle);
        area.GetComponent<BoxCollider>()!.isTrigger = true;
        var material = area.GetComponent<MeshRenderer>()!.material;
        material.transparent = true;
        return material;
    }

    private static PhysicsSampleDriver AddWalker(Material areaMaterial)
    {
        var walker = new GameObject("Walker") { layer = GameLayers.Player, tag = "Player" };
        walker.transform.position = WalkerStart;
        var controller = walker.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        var body = SampleKit.Shape("Walker body", MeshFactory.Capsule(0.5f, 2f, 14, 5), Color.FromHex("#2F6F8F"), WalkerStart + Vector3.UnitY);
        body.transform.SetParent(walker.transform);
        var shadow = walker.AddComponent<BlobShadow>();
        shadow.radius = 0.6f;
        var driver = walker.AddComponent<PhysicsSampleDriver>();
        driver.controller = controller;
        driver.areaMaterial = areaMaterial;
        return driver;
    }

    private static void AddBalls(PhysicsSampleDriver driver)
    {
        var gold = Color.FromHex("#FFC93C");
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60f * Mathf.Deg2Rad;
            var position = new Vector3(MathF.Cos(angle) * 3f, 0.4f, MathF.Sin(angle) * 3f - 1f);
            var ball = SampleKit.Shape("Ball " + i, MeshFactory.Sphere(0.4f, 14, 10), gold, position);
            ball.layer = GameLayers.Pickup;
            ball.AddComponent<SphereCollider>().radius = 0.4f;
            var rb = ball.AddComponent<Rigidbody>();
            rb.useGravity = true;
            rb.velocity = new Vector3(MathF.Sin(angle + 1f), 0f, MathF.Cos(angle + 1f)) * 4f;
            driver.balls.Add(rb);
        }
    }

    private static void AddStatus(PhysicsSampleDriver driver)
    {
        driver.status = SampleKit.Caption(Name);
    }
}
