using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Support;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests;

/// <summary>Cubes matte, glossy and dissolving, in one batch or each its own: each gets the shading its material asks for.</summary>
public sealed class ShaderVariantTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Raylib_cs.Color Background = new(27, 34, 48, 255);

    private readonly TempFolder folder = new();

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGlossyCubeShines_ADissolvingOneFallsApart_AndAMatteOneStaysWhole(bool oneMesh)
    {
        Window.Run(window =>
        {
            Stage.Begin(window);
            RenderSettings.fog = false;
            // The moon mirrors the eye about the tops' normal, so a highlight peaks on the top faces.
            var camera = Stage.Camera(new Vector3(0f, 6f, -2.4f), new Vector3(0f, 0.5f, 0f));
            Stage.Moon(new Vector3(0f, -5f, -2.4f));
            var cube = MeshFactory.Cube();
            Mesh Cube() => oneMesh ? cube : MeshFactory.Cube();
            Stage.Shape(Cube(), Color.FromHex("#7C8791"), new Vector3(-2.2f, 0.5f, 0f));
            var glossy = Stage.Shape(Cube(), Color.FromHex("#7C8791"), new Vector3(0f, 0.5f, 0f));
            glossy.sharedMaterial!.glossiness = 0.3f;
            var dissolving = Stage.Shape(Cube(), Color.FromHex("#7C8791"), new Vector3(2.2f, 0.5f, 0f));
            dissolving.sharedMaterial!.dissolveAmount = 0.6f;
            var picture = Stage.Draw(window, folder);

            var matteTop = picture.Seen(camera, new Vector3(-2.2f, 1f, 0f));
            var glossyTop = picture.Seen(camera, new Vector3(0f, 1f, 0f));
            output.WriteLine($"tops: matte {Picture.Describe(matteTop)}, glossy {Picture.Describe(glossyTop)}; holes: matte {Holes(picture, camera, -2.2f)}, dissolving {Holes(picture, camera, 2.2f)}");
            Assert.True(Picture.Luma(glossyTop) > Picture.Luma(matteTop) + 10f);
            Assert.Equal(0, Holes(picture, camera, -2.2f));
            Assert.Equal(0, Holes(picture, camera, 0f));
            Assert.True(Holes(picture, camera, 2.2f) > 8);
        });
    }

    public void Dispose() => folder.Dispose();

    // Points over the top face of the cube at x where the background shows through.
    private static int Holes(Picture picture, Camera camera, float x)
    {
        var holes = 0;
        for (var i = 0; i < 8; i++)
        {
            for (var j = 0; j < 8; j++)
            {
                var seen = picture.Seen(camera, new Vector3(x - 0.45f + i * 0.9f / 7f, 1f, -0.45f + j * 0.9f / 7f));
                if (Picture.Difference(seen, Background) <= 3) holes++;
            }
        }
        return holes;
    }
}
