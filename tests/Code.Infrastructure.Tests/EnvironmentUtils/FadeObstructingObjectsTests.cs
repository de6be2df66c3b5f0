/*
 * Checks that scenery between camera and character turns see-through and later opaque again. Load
 * builds a scene with a camera, a character carrying the FadeObstructingObjects under test and
 * whatever blockers the test adds; Frames then advances it at 60 steps a second. The fader looks
 * for blockers on every tenth frame, so frame counts matter: nine frames show no change and ten
 * show one.
 */
using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.EnvironmentUtils;

/// <summary>
/// The camera stands at (0, 8, −8) and looks at the character at the origin: the half of the line of sight
/// nearer to the character runs from z = −4 to z = 0.
/// </summary>
public sealed class FadeObstructingObjectsTests
{
    private const float SeeThrough = 0.3f;
    private static readonly Vector3 CameraAt = new(0f, 8f, -8f);

    private FadeObstructingObjects fader = null!;

    /// <summary>
    /// The engine loop is static and xUnit constructs the class anew for each test, so the reset
    /// keeps one test's scene and frame count out of the next.
    /// </summary>
    public FadeObstructingObjectsTests()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void AWallWithTwoCollidersOnTheLineOfSight_FadesOnce_AndIsListedOnce()
    {
        EnvironmentBlockingObject wall = null!;
        Load(() =>
        {
            // At z = -2 the line from the camera to a point one unit above the character is at y =
            // 1 + 7 × 2 / 8 = 2.75, the wall's centre.
            wall = Blocker("Wall", new Vector3(0f, 2.75f, -2f), new Vector3(4f, 5f, 0.4f));
            var second = wall.gameObject.AddComponent<BoxCollider>();
            // Shifted by 0.1 in a box 0.4 deep, the second collider overlaps the first, so one
            // check meets the same wall twice.
            second.center = new Vector3(0f, 0f, 0.1f);
            second.size = new Vector3(4f, 5f, 0.4f);
        });

        Frames(10);

        Assert.Equal(new[] { wall.gameObject }, fader.fadedObjects);
        Assert.Equal(wall.transparentMaterials, wall.MyRenderer.sharedMaterials);
        Assert.Equal(SeeThrough, wall.transparentMaterials[0].color.a);
        Assert.Equal(0, fader.hitCount);
    }

    [Fact]
    public void WalkingOutFromBehindAWall_MakesItOpaqueAgainWithinTenFrames()
    {
        EnvironmentBlockingObject wall = null!;
        Load(() => wall = Blocker("Wall", new Vector3(0f, 2.75f, -2f), new Vector3(4f, 5f, 0.4f)));
        Frames(10);
        Assert.Single(fader.fadedObjects);

        // The line of sight now passes z = -2 at x = 7.5, far from a wall that ends at x = 2.
        fader.transform.position = new Vector3(10f, 0f, 0f);
        Frames(10);

        Assert.Empty(fader.fadedObjects);
        Assert.Equal(wall.opaqueMaterials, wall.MyRenderer.sharedMaterials);
        // The see-through material gets its full alpha back as well, although the renderer no
        // longer uses it.
        Assert.Equal(1f, wall.transparentMaterials[0].color.a);
    }

    [Fact]
    public void ABlockerOnlyInTheCamerasHalfOfTheLineOfSight_IsNotFaded()
    {
        EnvironmentBlockingObject nearCamera = null!;
        // Lies exactly on the line, since 1 + 7 × 6 / 8 = 6.25, but at z = -6, in the camera's
        // half. Only its depth keeps it from fading.
        Load(() => nearCamera = Blocker("Roof", new Vector3(0f, 6.25f, -6f), new Vector3(1f, 1f, 0.4f)));

        // Thirty frames take in three checks, so a late fade would show too.
        Frames(30);

        Assert.Empty(fader.fadedObjects);
        Assert.Equal(nearCamera.opaqueMaterials, nearCamera.MyRenderer.sharedMaterials);
    }

    [Fact]
    public void MoreThanFifteenBlockers_OnlyFifteenCountInOneCheck()
    {
        Load(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // The 20 slats run from z = -3.8 to -3.8 + 19 × 0.18 = -0.38, all in the
                // character's half. The height formula centres each on the line; the first is at y
                // = 1 + 7 × 3.8 / 8 = 4.325.
                var z = -3.8f + (i * 0.18f);
                var y = 1f + (7f * -z / 8f);
                Blocker("Slat " + i, new Vector3(0f, y, z), new Vector3(2f, 2f, 0.05f));
            }
        });

        Frames(10);

        // Ten frames hold one check, so five of the 20 slats are left out.
        Assert.Equal(FadeObstructingObjects.MaxHits, fader.fadedObjects.Count);
    }

    [Fact]
    public void BetweenChecks_NothingChanges()
    {
        Load(() => Blocker("Wall", new Vector3(0f, 2.75f, -2f), new Vector3(4f, 5f, 0.4f)));

        Frames(9);

        Assert.Empty(fader.fadedObjects);
    }

    private void Load(Action blockers)
    {
        SceneManager.LoadScene("Fade", _ =>
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.transform.position = CameraAt;
            var character = new GameObject("Player");
            fader = character.AddComponent<FadeObstructingObjects>();
            fader.blockingObjectsLayer = LayerMask.Bit(TestLayers.Environment);
            fader.raySize = 0.25f;
            fader.dissolveAmount = SeeThrough;
            // Runs inside the load callback, so the blockers belong to the new scene and exist
            // before its first frame.
            blockers();
        });
    }

    /// <summary>
    /// Builds a box on the layer the fader searches. The two materials are separate objects, so a
    /// test can tell the wall's state by which one its renderer holds; it starts with the opaque
    /// one.
    /// </summary>
    private static EnvironmentBlockingObject Blocker(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { layer = TestLayers.Environment };
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
        var opaque = new Material(Color.Gray, name + " Opaque");
        var transparent = new Material(Color.Gray, name + " See-through") { transparent = true };
        go.AddComponent<MeshRenderer>().sharedMaterial = opaque;
        var blocker = go.AddComponent<EnvironmentBlockingObject>();
        blocker.opaqueMaterials = new[] { opaque };
        blocker.transparentMaterials = new[] { transparent };
        return blocker;
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(1f / 60f);
        }
    }
}
