using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Art;
using Game.Templates;

namespace Game.Scenes;

/// <summary>
/// A small piece of moor that shows what the renderer does (<c>--scene Showcase</c>): lit primitives under
/// the moon, blob shadows, a blood decal and a cracked spawner circle, a looping spark burst, a glowing orb,
/// a tracer with its trail, a world-space bar over the figure, fog at the far edge and a resting vignette.
/// The screen panel is added by <see cref="AddScreenUi"/>. The window tests check its pixels.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string Path = "Scenes/Showcase";

    /// <summary>Where the camera looks: the middle of the scene, on the ground.</summary>
    public static readonly Vector3 Focus = Vector3.Zero;

    /// <summary>The camera's offset from <see cref="Focus"/>, as the follow camera of the game.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 14f, -10f);

    /// <summary>The cube whose faces the light must tell apart: turned 45° so two sides face the camera.</summary>
    public static readonly Vector3 CubePosition = new(-3f, 0.75f, 1.5f);

    public const float CubeSize = 1.5f;

    public const float CubeYawDegrees = 45f;

    /// <summary>Resting vignette: black, enough to darken the corners.</summary>
    public const float VignetteIntensity = 0.3f;

    public const float VignetteSmoothness = 0.5f;

    public static SceneEntry Entry => new(20, Name, Path, Build);

    public static void Build(Scene scene)
    {
        GameContent.EnsureRegistered();
        PauseScreen.Add(new TimeScalePause());
        AddCameraAndLight();
        AddGround();
        AddWalls();
        AddPrimitives();
        AddEffects();
        AddVignette();
        AddScreenUi(scene);
    }

    /// <summary>
    /// SCREEN UI — filled by the UI toolkit's engineer: the panel (#141A24 at 85 % alpha) with a button,
    /// a slider, a text with a link and the click sound. Everything else in this file is the 3D half.
    /// </summary>
    public static void AddScreenUi(Scene scene) => ShowcaseUi.Add(scene);

    private static void AddCameraAndLight()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.fieldOfView = 40f;
        view.nearClipPlane = 0.5f;
        view.farClipPlane = 120f;
        camera.transform.position = Focus + CameraOffset;
        camera.transform.LookAt(Focus);
        var moon = new GameObject("Moonlight");
        moon.transform.rotation = Rotations.LookRotation(new Vector3(0.4f, -1f, 0.3f));
        var light = moon.AddComponent<Light>();
        light.color = Color.FromHex("#D8D4C8");
        light.intensity = 1.05f;
    }

    private static void AddGround()
    {
        var peat = Color.FromHex("#2E3A2F");
        // Tiles vary by ±4 % so the ground does not read as one flat sheet.
        var ground = ShowcaseProps.Solid("Ground", MeshFactory.Plane(80f, 80f, 40, 40, TileShade.Of), peat, Vector3.Zero);
        ground.transform.localScale = Vector3.One;
    }

    private static void AddWalls()
    {
        var stone = Color.FromHex("#4A4F5A");
        var top = Color.FromHex("#5E6470");
        for (var i = 0; i < 5; i++)
        {
            var x = -8f + i * 4f;
            var height = 1.6f + (i % 2) * 0.6f;
            var wall = ShowcaseProps.Solid($"Wall {i}", MeshFactory.Cube(), stone, new Vector3(x, height * 0.5f, 7f));
            wall.transform.localScale = new Vector3(3.8f, height, 0.8f);
            var cap = ShowcaseProps.Solid($"Wall top {i}", MeshFactory.Cube(), top, new Vector3(x, height + 0.08f, 7f));
            cap.transform.localScale = new Vector3(3.9f, 0.16f, 0.9f);
        }
        var gate = ShowcaseProps.Solid("Gate", MeshFactory.Cube(), Color.FromHex("#6B4A2F"), new Vector3(0f, 1.1f, 6.55f));
        gate.transform.localScale = new Vector3(2.2f, 2.2f, 0.2f);
        gate.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#FFB000", 0.12f);
    }

    private static void AddPrimitives()
    {
        var cube = ShowcaseProps.Solid("Lit Cube", MeshFactory.Cube(), Color.FromHex("#9AA0A6"), CubePosition);
        cube.transform.localScale = Vector3.One * CubeSize;
        cube.transform.rotation = Rotations.Euler(0f, CubeYawDegrees, 0f);
        ShowcaseProps.Shadow(cube, 1.1f);
        ShowcaseProps.Figure(new Vector3(0f, 0f, 0f));
        var orb = ShowcaseProps.Solid("Dark Orb", MeshFactory.Sphere(0.45f, 20, 14), Color.FromHex("#6A3DB8"), new Vector3(3f, 1.2f, 1.5f));
        orb.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#6A3DB8", 0.8f);
        orb.transform.DOMoveY(1.5f, 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        ShowcaseProps.Shadow(orb, 0.5f);
        var log = ShowcaseProps.Solid("Log", MeshFactory.Cylinder(0.25f, 1.2f, 12), Color.FromHex("#A0522D"), new Vector3(5.2f, 0.25f, -1f));
        log.transform.rotation = Rotations.Euler(0f, 30f, 90f);
        ShowcaseProps.Shadow(log, 0.6f);
        var rock = ShowcaseProps.Solid("Rock", MeshFactory.Faceted(MeshFactory.Sphere(0.4f, 6, 4)), Color.FromHex("#9AA0A6"), new Vector3(-5.2f, 0.3f, -1.2f));
        rock.transform.rotation = Rotations.Euler(15f, 40f, 0f);
        ShowcaseProps.Shadow(rock, 0.45f);
        var cone = ShowcaseProps.Solid("Marker", MeshFactory.Cone(0.45f, 1.2f, 8), Color.FromHex("#C0C7CF"), new Vector3(5.5f, 0.6f, 3.5f));
        cone.GetComponent<MeshRenderer>()!.material.glossiness = 0.7f;
        ShowcaseProps.Shadow(cone, 0.5f);
        var coin = ShowcaseProps.Solid("Gold Coin", MeshFactory.Cylinder(0.3f, 0.08f, 20), Color.FromHex("#FFC93C"), new Vector3(1.8f, 0.6f, -2.2f));
        coin.transform.rotation = Rotations.Euler(90f, 0f, 0f);
        coin.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#FFC93C", 0.25f);
        coin.transform.DORotate(new Vector3(90f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear);
        ShowcaseProps.Shadow(coin, 0.3f);
        var glass = ShowcaseProps.Solid("Ghost Pillar", MeshFactory.Capsule(0.5f, 2f, 16, 6), Color.FromHex("#38D6E0", 0.45f), new Vector3(-1.5f, 1f, 4.2f));
        glass.GetComponent<MeshRenderer>()!.material.transparent = true;
        glass.GetComponent<MeshRenderer>()!.material.emission = Color.FromHex("#38D6E0", 0.3f);
    }

    private static void AddEffects()
    {
        ShowcaseProps.Decal("Blood", DecalShape.Splat, Color.FromHex("#5A0F12", 0.9f), new Vector3(1.3f, 0f, 0.8f), new Vector2(1.6f, 1.6f));
        ShowcaseProps.Decal("Spawner Circle", DecalShape.Ring, Color.FromHex("#FF2A2A", 0.55f), new Vector3(-3.2f, 0f, -3.2f), new Vector2(3.4f, 3.4f));
        ShowcaseProps.Decal("Cracked Ground", DecalShape.Cracks, Color.FromHex("#141A18", 0.7f), new Vector3(-3.2f, 0f, -3.2f), new Vector2(3f, 3f));
        ShowcaseProps.Sparks(new Vector3(-3.2f, 0.2f, -3.2f));
        ShowcaseProps.Tracer(new Vector3(-6f, 1.2f, -4.5f), new Vector3(6f, 1.2f, -4.5f));
    }

    private static void AddVignette()
    {
        var post = new GameObject("Post-processing");
        var volume = post.AddComponent<Volume>();
        var vignette = volume.profile.Add<Vignette>();
        vignette.color.value = Color.Black;
        vignette.intensity.value = VignetteIntensity;
        vignette.smoothness.value = VignetteSmoothness;
    }
}
