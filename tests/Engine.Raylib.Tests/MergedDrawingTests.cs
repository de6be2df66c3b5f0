/*
 * Builds one scene in the real window and compares screenshots to show that merging lowers the
 * draw calls without changing the picture. Build resets the engine and lays out floor, walls,
 * crowd and figure; Stage.Draw then steps frames and returns the last one as a Picture. The floor
 * and walls stand still and can settle, while a Turner on the other pieces rotates them each frame
 * so that they cannot. One test compares three states of the scene, the other moves a settled wall
 * and inspects the next frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Support;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests;

/// <summary>Scenery that stands still and lone small meshes are merged into fewer draws: the picture stays the same.</summary>
public sealed class MergedDrawingTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    [SkippableFact]
    public void SettledSceneryAndLonePieces_DrawTheSamePictureAsOneCallPerObject_WithFewerCalls()
    {
        Window.Run(window =>
        {
            Build(window, instancing: false);
            var separate = Stage.Draw(window, folder);
            var separateCalls = window.SceneDrawCalls;
            Build(window, instancing: true);
            var early = Stage.Draw(window, folder);
            var earlyCalls = window.SceneDrawCalls;
            // Runs on from the early picture without a new Build, since rebuilding would create
            // new renderers that have to settle from the start.
            var settled = Stage.Draw(window, folder, frames: SettledScenery.SettleFrames + SettledScenery.CheckEvery + 1);
            var settledCalls = window.SceneDrawCalls;
            output.WriteLine($"draw calls: one per object {separateCalls}, before settling {earlyCalls}, settled {settledCalls}");
            // Before: a call per wall mesh, one for the turning crowd, one for the floor and the figure's two
            // pieces merged as lone ones. Settled: the walls and the floor in one call, the crowd, the figure.
            Assert.Equal(7, earlyCalls);
            Assert.Equal(3, settledCalls);
            AssertSame(separate, early);
            AssertSame(separate, settled);
        });
    }

    [SkippableFact]
    public void ASettledWallThatMoves_IsDrawnWhereItWentInTheVeryNextFrame()
    {
        Window.Run(window =>
        {
            var (camera, walls) = Build(window, instancing: true);
            Stage.Draw(window, folder, frames: SettledScenery.SettleFrames + SettledScenery.CheckEvery + 1);
            var from = walls[0].transform.position;
            // Bare floor between the crowd, whose nearest row is at z = -1, and the figure at z =
            // -4, so the wall's arrival shows as a clear change of colour.
            var to = new Vector3(0f, 0.75f, -3f);
            // One frame per picture, not Draw's default of two: a wall that followed its transform
            // a frame late would otherwise go unnoticed.
            var before = Stage.Draw(window, folder, frames: 1);
            walls[0].transform.position = to;
            var after = Stage.Draw(window, folder, frames: 1);
            output.WriteLine($"old place {Picture.Describe(before.Seen(camera, from))} -> {Picture.Describe(after.Seen(camera, from))}, new place {Picture.Describe(before.Seen(camera, to))} -> {Picture.Describe(after.Seen(camera, to))}");
            Assert.True(Picture.Difference(before.Seen(camera, from), after.Seen(camera, from)) > 10);
            Assert.True(Picture.Difference(before.Seen(camera, to), after.Seen(camera, to)) > 10);
        });
    }

    public void Dispose() => folder.Dispose();

    private static (Camera camera, List<MeshRenderer> walls) Build(RaylibBackend window, bool instancing)
    {
        Stage.Begin(window);
        // Must come after Stage.Begin, which puts RenderQuality back to its defaults.
        RenderQuality.instancing = instancing;
        var camera = Stage.Camera(new Vector3(0f, 12f, -12f), Vector3.Zero);
        Stage.Moon(new Vector3(0.4f, -1f, 0.3f));
        Stage.Shape(MeshFactory.Plane(30f, 30f, 6, 6), Color.FromHex("#2E3A2F"), Vector3.Zero);
        // Five wall meshes, three walls each: a call per mesh until they settle.
        var walls = new List<MeshRenderer>();
        // Equal cubes but separate Mesh objects, so they cannot share one instanced call. With 15
        // walls each mesh is used three times, one more than LoneMeshes accepts, which keeps the
        // walls out of the lone merge.
        var meshes = new Mesh[5];
        for (var i = 0; i < meshes.Length; i++) meshes[i] = MeshFactory.Cube();
        for (var i = 0; i < 15; i++)
        {
            var wall = Stage.Shape(meshes[i % 5], Color.FromHex(i % 2 == 0 ? "#4A4F5A" : "#5E6470"), new Vector3(-10.5f + 1.5f * i, 0.75f, 6f), yawDegrees: 10f * i);
            wall.transform.localScale = new Vector3(1.2f, 1.5f + 0.1f * i, 0.6f);
            walls.Add(wall);
        }
        // A crowd and a figure of two lone pieces, turning a quarter each frame, never settle (and look the same).
        var cube = MeshFactory.Cube();
        for (var i = 0; i < 30; i++) Turning(Stage.Shape(cube, Color.FromHex("#E8E2CF"), new Vector3(-7f + (i % 10) * 1.5f, 0.3f, -1f + (i / 10) * 1.5f), scale: 0.6f), i * 13f);
        Turning(Stage.Shape(MeshFactory.Capsule(0.35f, 1.6f, 8, 2), Color.FromHex("#2F6F8F"), new Vector3(3f, 0.8f, -4f)), 0f);
        Turning(Stage.Shape(MeshFactory.Sphere(0.25f, 8, 6), Color.FromHex("#E0B89A"), new Vector3(3f, 1.8f, -4f)), 0f);
        return (camera, walls);
    }

    private static void Turning(MeshRenderer renderer, float startDegrees) => renderer.gameObject.AddComponent<Turner>().degrees = startDegrees;

    private sealed class Turner : Behaviour
    {
        public float degrees;

        protected override void Update()
        {
            // A quarter turn maps these shapes onto themselves, so the matrix changes each frame
            // but the picture does not. The remainder keeps the angle below 360: the last cube
            // starts at 377 and goes to 467, which becomes 107.
            degrees = (degrees + 90f) % 360f;
            transform.rotation = Rotations.Euler(0f, degrees, 0f);
        }
    }

    /// <summary>
    /// Samples one pixel every 16 in both directions. A channel may differ by up to 2, which leaves
    /// room for rounding between the separate and merged ways of drawing.
    /// </summary>
    private static void AssertSame(Picture expected, Picture actual)
    {
        for (var x = 4; x < expected.Width; x += 16)
        {
            for (var y = 4; y < expected.Height; y += 16)
            {
                Assert.True(Picture.Difference(expected.At(x, y), actual.At(x, y)) <= 2, $"pictures differ at ({x}, {y})");
            }
        }
    }
}
