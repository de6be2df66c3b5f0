using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The lit shader's four variants (see <see cref="LitShaderSource"/>), linked once, with the frame's camera,
/// light and fog set on each the first time a pass uses it.
/// </summary>
internal sealed class LitPrograms : IDisposable
{
    /// <summary>The variant with everything: for draws whose instances are not known to be matte and whole.</summary>
    public const int Full = Glossy | Dissolving;

    public const int Glossy = 1;
    public const int Dissolving = 2;
    public const int Count = 4;

    private readonly GlProgram[] programs = new GlProgram[Count];
    private readonly int[][] locations = new int[Count][];
    private readonly bool[] set = new bool[Count];
    private int active = -1;

    public LitPrograms()
    {
        for (var v = 0; v < Count; v++)
        {
            programs[v] = new GlProgram($"lit ({v})", LitShaderSource.Vertex, LitShaderSource.Fragment((v & Glossy) != 0, (v & Dissolving) != 0));
            var p = programs[v];
            locations[v] = [p.Location("uViewProj"), p.Location("uCameraPos"), p.Location("uLightDir"), p.Location("uLightColor"),
                p.Location("uAmbient"), p.Location("uFogColor"), p.Location("uFog")];
        }
    }

    /// <summary>The variant a draw needs: the highlight when any instance is glossy, the dissolve when any dissolves.</summary>
    public static int VariantFor(bool glossy, bool dissolving) => (glossy ? Glossy : 0) | (dissolving ? Dissolving : 0);

    /// <summary>Starts a pass: every variant gets this frame's values again on first use.</summary>
    public void BeginPass()
    {
        Array.Clear(set);
        active = -1;
    }

    /// <summary>Makes <paramref name="variant"/> the bound program.</summary>
    public void Use(int variant, in FrameView view)
    {
        if (active == variant) return;
        active = variant;
        var program = programs[variant];
        Rlgl.EnableShader(program.Id);
        if (set[variant]) return;
        set[variant] = true;
        var l = locations[variant];
        program.SetMatrix(l[0], view.ViewProjection);
        program.Set(l[1], view.CameraPosition);
        program.Set(l[2], view.LightDirection);
        program.Set(l[3], view.LightColor);
        program.Set(l[4], view.Ambient);
        program.Set(l[5], view.FogColor);
        program.Set(l[6], view.Fog);
    }

    public void Dispose()
    {
        foreach (var program in programs) program.Dispose();
    }
}
