/*
 * Draws small 3D scenes through the real backend and judges the result by sampling pixels of the
 * screenshot, with tolerances in place of stored reference images. A test body runs inside
 * Window.Run, starts its scene with Stage.Begin, places camera, light and shapes, and gets its
 * picture from Stage.Draw; picture.Seen finds the pixel where a world point appears to the given
 * camera. Where one switch is under test, DrawWall and DrawCrowd build the same scene twice and
 * the two pictures are compared. The frame interval test depends on drawing exactly one frame at a
 * time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Support;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests;

/// <summary>The real backend draws small scenes into the window under Xvfb; the screenshots are checked.</summary>
public sealed class WindowDrawingTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    [SkippableFact]
    public void FacesOfOneCube_AreLitByTheMoonToDifferentBrightness()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            var camera = Stage.Camera(new Vector3(0f, 4f, -6f), Vector3.Zero);
            // The vector is the direction the light travels. Against the face normals used below,
            // (-0.7, 0, -0.7) meets it with 0.4 * 0.7 + 0.3 * 0.7 = 0.49, while (0.7, 0, -0.7)
            // gives -0.07 and so gets no direct light.
            Stage.Moon(new Vector3(0.4f, -1f, 0.3f));
            // At scale 2 and turned by 45 degrees, the side faces have their centres one unit from
            // the origin along the diagonals, close to (±0.7, 0, -0.7), the points sampled below.
            Stage.Shape(MeshFactory.Cube(), Color.FromHex("#9AA0A6"), Vector3.Zero, yawDegrees: 45f, scale: 2f);
            var picture = Stage.Draw(window, folder);
            // The face turned towards the moon (lower-left on screen, normal (−x, −z)) and the one turned away.
            var lit = picture.Seen(camera, new Vector3(-0.7f, 0f, -0.7f));
            var unlit = picture.Seen(camera, new Vector3(0.7f, 0f, -0.7f));
            var top = picture.Seen(camera, new Vector3(0f, 1f, 0f));
            output.WriteLine($"lit {Picture.Describe(lit)}, turned away {Picture.Describe(unlit)}, top {Picture.Describe(top)}");
            Assert.True(Picture.Luma(lit) > Picture.Luma(unlit) + 20f);
            Assert.True(Picture.Luma(top) > Picture.Luma(unlit) + 20f);
            // The background is the camera's fog colour.
            Assert.True(Picture.Difference(picture.At(5f, 5f), new Raylib_cs.Color(27, 34, 48, 255)) <= 2);
        });
    }

    [SkippableFact]
    public void Vignette_DarkensTheCornersAgainstTheCentre()
    {
        Window.Run(window =>
        {
            var plain = DrawWall(window, vignetteIntensity: 0f);
            var darkened = DrawWall(window, vignetteIntensity: 0.5f);
            float Corner(Picture p) => (p.Brightness(10, 10) + p.Brightness(p.Width - 10, p.Height - 10)) * 0.5f;
            var centre = new Vector2(plain.Width * 0.5f, plain.Height * 0.5f);
            output.WriteLine($"plain: corner {Corner(plain)}, centre {plain.Brightness(centre.X, centre.Y)}; vignette: corner {Corner(darkened)}, centre {darkened.Brightness(centre.X, centre.Y)}");
            Assert.True(plain.Brightness(centre.X, centre.Y) > 150f);
            // The plain wall must be even by itself; otherwise a dark corner in the second picture
            // could come from the scene and not from the vignette.
            Assert.True(MathF.Abs(Corner(plain) - plain.Brightness(centre.X, centre.Y)) < 6f);
            Assert.True(Corner(darkened) < darkened.Brightness(centre.X, centre.Y) * 0.5f);
            // The effect may not dim the whole picture: the centre has to stay as bright as
            // without it.
            Assert.True(MathF.Abs(darkened.Brightness(centre.X, centre.Y) - plain.Brightness(centre.X, centre.Y)) < 6f);
        });
    }

    [SkippableFact]
    public void ManyEqualMeshes_DrawTheSamePictureInstanced_WithFarFewerCalls()
    {
        Window.Run(window =>
        {
            var instanced = DrawCrowd(window, instancing: true, out var instancedCalls);
            var separate = DrawCrowd(window, instancing: false, out var separateCalls);
            output.WriteLine($"draw calls: instanced {instancedCalls}, one per object {separateCalls}");
            // The crowd has 25 * 20 = 500 cubes with one mesh and one colour, so instancing must
            // fold them into at most 3 calls, while drawing them singly needs at least 400.
            Assert.True(instancedCalls <= 3);
            Assert.True(separateCalls >= 400);
            for (var x = 100; x < instanced.Width; x += 180)
            {
                for (var y = 80; y < instanced.Height; y += 140)
                {
                    Assert.True(Picture.Difference(instanced.At(x, y), separate.At(x, y)) <= 2, $"pictures differ at ({x}, {y})");
                }
            }
        });
    }

    [SkippableFact]
    public void HalfRenderScale_StillFillsTheWindow()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            // The scene is drawn at half the resolution and has to be stretched over the window; a
            // picture left at its small size would put the cube in the wrong place for Seen.
            RenderQuality.renderScale = 0.5f;
            var camera = Stage.Camera(new Vector3(0f, 0f, -5f), Vector3.Zero);
            Stage.Moon(new Vector3(0f, 0f, 1f));
            Stage.Shape(MeshFactory.Cube(), Color.FromHex("#E0B89A"), new Vector3(1.2f, 0f, 0f));
            var picture = Stage.Draw(window, folder);
            var cube = picture.Seen(camera, new Vector3(1.2f, 0f, -0.5f));
            output.WriteLine($"cube {Picture.Describe(cube)}");
            Assert.True(Picture.Luma(cube) > 120f);
            // Right in the world is right on the screen: the cube is not mirrored into the left half.
            Assert.True(Picture.Luma(picture.Seen(camera, new Vector3(-1.2f, 0f, -0.5f))) < 60f);
        });
    }

    [SkippableFact]
    public void SeeThroughMeshes_ParticlesAndDecals_ShowOverTheWorld()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            RenderSettings.fog = false;
            var camera = Stage.Camera(new Vector3(0f, 8f, -6f), Vector3.Zero);
            Stage.Moon(new Vector3(0f, -1f, 0f)).intensity = 0.6f;
            Stage.Shape(MeshFactory.Plane(30f, 30f), Color.FromHex("#2E3A2F"), Vector3.Zero);
            var glass = Stage.Shape(MeshFactory.Cube(), Color.Red.WithAlpha(0.5f), new Vector3(-2f, 0.5f, 0f));
            glass.sharedMaterial!.transparent = true;
            var decal = new GameObject("Blood") { transform = { position = new Vector3(2f, 0f, 0f) } }.AddComponent<Decal>();
            decal.shape = DecalShape.Disc;
            decal.color = Color.FromHex("#E5484D");
            decal.size = new Vector2(2f, 2f);
            var sparks = new GameObject("Sparks") { transform = { position = new Vector3(0f, 1f, -2f) } }.AddComponent<ParticleSystem>();
            sparks.main.startSpeed = 0f;
            sparks.main.startSize = 0.8f;
            sparks.main.startColor = Color.FromHex("#FFE066");
            // No steady emission and no start speed: the ten particles come from Emit alone and
            // overlap near the emitter, where the additive blend adds up their colours around the
            // sampled point.
            sparks.emission.rateOverTime = 0f;
            sparks.blend = ParticleBlend.Additive;
            sparks.Emit(10);
            var picture = Stage.Draw(window, folder);
            var ground = picture.Seen(camera, new Vector3(0f, 0f, 2f));
            // The top face of the glass is at y = 0.5 + 0.5 = 1, so this point shows red blended
            // over whatever lies behind it.
            var seeThrough = picture.Seen(camera, new Vector3(-2f, 1f, 0f));
            var mark = picture.Seen(camera, new Vector3(2f, 0f, 0f));
            var spark = picture.Seen(camera, new Vector3(0f, 1f, -2f));
            output.WriteLine($"ground {Picture.Describe(ground)}, glass {Picture.Describe(seeThrough)}, decal {Picture.Describe(mark)}, spark {Picture.Describe(spark)}");
            Assert.True(seeThrough.R > ground.R + 40 && seeThrough.R > seeThrough.G + 40);
            Assert.True(mark.R > ground.R + 60);
            Assert.True(Picture.Luma(spark) > Picture.Luma(ground) + 100f);
        });
    }

    [SkippableFact]
    public void GroundMarks_OfEveryShape_LieWhereTheyAre_SplashesOverSoftShapes()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            RenderSettings.fog = false;
            var camera = Stage.Camera(new Vector3(0f, 10f, -6f), new Vector3(0f, 0f, 0.5f));
            Stage.Moon(new Vector3(0f, -1f, 0f)).intensity = 0.6f;
            Stage.Shape(MeshFactory.Plane(30f, 30f), Color.FromHex("#2E3A2F"), Vector3.Zero);
            // A shadow faded out (not drawn) before the one that shows.
            Shadow(new Vector3(-3f, 0f, 3f)).alpha = 0f;
            Shadow(new Vector3(-3f, 0f, 0f));
            Mark(DecalShape.Ring, "#3D7BFF", new Vector3(0f, 0f, 3f), 2f);
            // The splash first in the list, the disc after it, on one spot: the splash lies on top.
            Mark(DecalShape.Splat, "#FF2020", new Vector3(3f, 0f, 0f), 2f);
            // The disc is 5 across and the splash 2, so at 1.1 from the shared centre only the
            // disc (radius 2.5) is left to see, while the centre itself shows which of the two is
            // on top.
            Mark(DecalShape.Disc, "#3D7BFF", new Vector3(3f, 0f, 0f), 5f);
            Mark(DecalShape.Cracks, "#FFFFFF", new Vector3(0f, 0f, -2f), 3f);
            var picture = Stage.Draw(window, folder);
            var ground = picture.Seen(camera, new Vector3(0f, 0f, 1f));
            var faded = picture.Seen(camera, new Vector3(-3f, 0f, 3f));
            var shadow = picture.Seen(camera, new Vector3(-3f, 0f, 0f));
            // A ring is hollow, so the sample is taken near the rim, at 0.88 of its outer radius
            // 1.
            var ring = picture.Seen(camera, new Vector3(0.88f, 0f, 3f));
            var splash = picture.Seen(camera, new Vector3(3f, 0f, 0f));
            var disc = picture.Seen(camera, new Vector3(3f, 0f, -1.1f));
            // Cracks are thin lines whose exact course is not known here, so a square of 1.2 by
            // 1.2 around the mark is searched in steps of 0.05 and only the brightest point
            // counts.
            var brightest = 0f;
            for (var x = -0.6f; x <= 0.6f; x += 0.05f)
            {
                for (var z = -2.6f; z <= -1.4f; z += 0.05f) brightest = MathF.Max(brightest, Picture.Luma(picture.Seen(camera, new Vector3(x, 0f, z))));
            }
            output.WriteLine($"ground {Picture.Describe(ground)}, faded {Picture.Describe(faded)}, shadow {Picture.Describe(shadow)}, ring {Picture.Describe(ring)}, " +
                $"splash {Picture.Describe(splash)}, disc {Picture.Describe(disc)}, brightest crack {brightest}");
            Assert.True(Picture.Difference(faded, ground) <= 2);
            Assert.True(Picture.Luma(shadow) < Picture.Luma(ground) - 8f);
            Assert.True(ring.B > ground.B + 60 && ring.B > ring.R + 60);
            Assert.True(splash.R > splash.B + 100);
            Assert.True(disc.B > disc.R + 60);
            Assert.True(brightest > Picture.Luma(ground) + 100f);
        });
    }

    /// <summary>
    /// Returns the component so that a caller can change it after the defaults are set, as the
    /// faded shadow does by setting alpha to 0.
    /// </summary>
    private static BlobShadow Shadow(Vector3 at)
    {
        var shadow = new GameObject("Shadow") { transform = { position = at } }.AddComponent<BlobShadow>();
        shadow.radius = 0.8f;
        shadow.alpha = 0.6f;
        return shadow;
    }

    private static void Mark(DecalShape shape, string colour, Vector3 at, float across)
    {
        var decal = new GameObject(shape.ToString()) { transform = { position = at } }.AddComponent<Decal>();
        decal.shape = shape;
        decal.color = Color.FromHex(colour);
        decal.size = new Vector2(across, across);
    }

    [SkippableFact]
    public void FrameInterval_ShowsTheLastDrawingUntilTheNextRedraw()
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            // With an interval of 2, one frame draws the scene and the next shows that drawing
            // again.
            RenderQuality.renderFrameInterval = 2;
            var camera = Stage.Camera(new Vector3(0f, 0f, -5f), Vector3.Zero);
            Stage.Moon(new Vector3(0f, 0f, 1f));
            var cube = Stage.Shape(MeshFactory.Cube(), Color.FromHex("#E0B89A"), new Vector3(-1.2f, 0f, 0f));
            // Run until the frame just drawn was a redraw, then move the cube and draw one frame more.
            var drawn = Stage.Draw(window, folder, frames: 1);
            while (!RenderQuality.IsRenderFrame(Time.frameCount)) drawn = Stage.Draw(window, folder, frames: 1);
            cube.transform.position = new Vector3(1.2f, 0f, 0f);
            // Exactly one frame each: the first falls between redraws and must still show the cube
            // on the left, the second is the next redraw and must show it on the right. One extra
            // frame here would swap the two roles.
            var between = Stage.Draw(window, folder, frames: 1);
            var redrawn = Stage.Draw(window, folder, frames: 1);
            var left = new Vector3(-1.2f, 0f, -0.5f);
            var right = new Vector3(1.2f, 0f, -0.5f);
            Assert.True(Picture.Luma(drawn.Seen(camera, left)) > 120f);
            Assert.True(Picture.Luma(between.Seen(camera, left)) > 120f, "the frame between redraws should repeat the last picture");
            Assert.True(Picture.Luma(between.Seen(camera, right)) < 60f);
            Assert.True(Picture.Luma(redrawn.Seen(camera, right)) > 120f);
        });
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Draws an evenly glowing wall, with a vignette only if the intensity is above 0; at 0 no
    /// Volume is created, so that picture serves as the comparison without the effect.
    /// </summary>
    private Picture DrawWall(RaylibBackend window, float vignetteIntensity)
    {
        Stage.Begin(window);
        RenderSettings.fog = false;
        Stage.Camera(new Vector3(0f, 0f, -10f), Vector3.Zero, fieldOfView: 30f);
        // A glowing wall filling the view: the same colour everywhere, whatever the light.
        var wall = Stage.Shape(MeshFactory.Cube(), Color.Black, new Vector3(0f, 0f, 5f));
        // The wall stands about 15 units from the camera, where a view of 30 degrees spans 2 * 15
        // * tan(15°), about 8 units, so 40 covers the window with room to spare.
        wall.transform.localScale = new Vector3(40f, 40f, 0.5f);
        wall.sharedMaterial!.emission = Color.FromHex("#B0B0B0");
        if (vignetteIntensity > 0f)
        {
            var vignette = new GameObject("Post").AddComponent<Volume>().profile.Add<Vignette>();
            vignette.intensity.value = vignetteIntensity;
            vignette.smoothness.value = 0.5f;
        }
        return Stage.Draw(window, folder);
    }

    private Picture DrawCrowd(RaylibBackend window, bool instancing, out int drawCalls)
    {
        Stage.Begin(window);
        RenderQuality.instancing = instancing;
        Stage.Camera(new Vector3(0f, 30f, -20f), Vector3.Zero);
        Stage.Moon(new Vector3(0.4f, -1f, 0.3f));
        // One mesh is shared by the whole crowd; a new mesh per cube would leave nothing equal to
        // group.
        var cube = MeshFactory.Cube();
        for (var x = 0; x < 25; x++)
        {
            // The angle differs between neighbours, for example 2 * 7 + 3 * 3 = 23 degrees at x =
            // 2, z = 3, so a cube drawn with its neighbour's transform would show.
            for (var z = 0; z < 20; z++) Stage.Shape(cube, Color.FromHex("#7C8791"), new Vector3(x - 12f, 0f, z - 10f), yawDegrees: x * 7f + z * 3f, scale: 0.6f);
        }
        var picture = Stage.Draw(window, folder);
        // Read straight after drawing, while the count still belongs to this picture.
        drawCalls = window.SceneDrawCalls;
        return picture;
    }
}
