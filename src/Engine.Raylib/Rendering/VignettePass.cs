using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The active volume's vignette, multiplied over the picture: the picture times mix(colour, white, f), where
/// f = (1 − |d|²)^smoothness×5 and d is the distance from the middle in half-screens times intensity×3, so f
/// falls from 1 in the middle to 0 at the corners. The factor is worked out at the corners of a grid of cells
/// about 40 pixels wide and blended across each cell by the rasteriser, which a software renderer does for a
/// fraction of what working it out at every pixel costs; over a cell the curve is close to straight, so the
/// grid does not show.
/// </summary>
internal sealed unsafe class VignettePass : IDisposable
{
    private const float CellPixels = 40f;

    private readonly Shader shader;
    private Color[] upper = new Color[64];
    private Color[] lower = new Color[64];

    public VignettePass()
    {
        var source = Utf8TextCache.Encode(VignetteShaderSource.Fragment);
        fixed (byte* fs = source) shader = RL.LoadShaderFromMemory(null, (sbyte*)fs);
        if (!RL.IsShaderValid(shader)) throw new InvalidOperationException("The vignette shader did not compile (see the log above).");
    }

    public int DrawCalls { get; private set; }

    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        var vignette = RenderWorld.ActiveVignette;
        if (vignette is null || vignette.intensity.value <= 0.0001f || width <= 0 || height <= 0) return;
        var c = vignette.color.value;
        var reach = vignette.intensity.value * 3f;
        var softness = vignette.smoothness.value * 5f;
        var columns = Math.Max(1, (int)MathF.Ceiling(width / CellPixels));
        var rows = Math.Max(1, (int)MathF.Ceiling(height / CellPixels));
        if (upper.Length < columns + 1)
        {
            upper = new Color[columns + 1];
            lower = new Color[columns + 1];
        }
        RL.BeginShaderMode(shader);
        RL.BeginBlendMode(BlendMode.Multiplied);
        Rlgl.Begin(DrawMode.Triangles);
        Row(upper, 0f, columns, reach, softness, c);
        for (var row = 0; row < rows; row++)
        {
            var y1 = (float)(row + 1) / rows;
            Row(lower, y1, columns, reach, softness, c);
            var top = height * (float)row / rows;
            var bottom = height * y1;
            for (var column = 0; column < columns; column++)
            {
                var left = width * (float)column / columns;
                var right = width * (float)(column + 1) / columns;
                // Counter-clockwise on the screen, as raylib's own rectangles.
                Vertex(upper[column], left, top);
                Vertex(lower[column], left, bottom);
                Vertex(lower[column + 1], right, bottom);
                Vertex(upper[column], left, top);
                Vertex(lower[column + 1], right, bottom);
                Vertex(upper[column + 1], right, top);
            }
            (upper, lower) = (lower, upper);
        }
        Rlgl.End();
        RL.EndBlendMode();
        RL.EndShaderMode();
        DrawCalls = 1;
    }

    public void Dispose() => RL.UnloadShader(shader);

    /// <summary>The vignette's factor at screen point (u, v), each from 0 to 1 across the window.</summary>
    private static float Factor(float u, float v, float reach, float softness)
    {
        var dx = MathF.Abs(u - 0.5f) * reach;
        var dy = MathF.Abs(v - 0.5f) * reach;
        return MathF.Pow(Math.Clamp(1f - (dx * dx + dy * dy), 0f, 1f), softness);
    }

    private static void Row(Color[] into, float v, int columns, float reach, float softness, Engine.Core.Color c)
    {
        for (var column = 0; column <= columns; column++)
        {
            var f = Factor((float)column / columns, v, reach, softness);
            into[column] = new Color(Channel(c.r, f), Channel(c.g, f), Channel(c.b, f), (byte)255);
        }
    }

    private static byte Channel(float colour, float f) => (byte)Math.Clamp(MathF.Round((colour + (1f - colour) * f) * 255f), 0f, 255f);

    private static void Vertex(Color c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }
}
