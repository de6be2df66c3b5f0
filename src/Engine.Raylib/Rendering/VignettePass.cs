using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The active volume's vignette, multiplied over the picture with one full-window rectangle.</summary>
internal sealed unsafe class VignettePass : IDisposable
{
    private readonly Shader shader;
    private readonly int locResolution, locColor, locParams;

    public VignettePass()
    {
        var source = Utf8TextCache.Encode(VignetteShaderSource.Fragment);
        fixed (byte* fs = source) shader = RL.LoadShaderFromMemory(null, (sbyte*)fs);
        if (!RL.IsShaderValid(shader)) throw new InvalidOperationException("The vignette shader did not compile (see the log above).");
        locResolution = Location("uResolution");
        locColor = Location("uColor");
        locParams = Location("uParams");
    }

    public int DrawCalls { get; private set; }

    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        var vignette = RenderWorld.ActiveVignette;
        if (vignette is null || vignette.intensity.value <= 0.0001f) return;
        var c = vignette.color.value;
        var resolution = new Vector2(width, height);
        var colour = new Vector3(c.r, c.g, c.b);
        var parameters = new Vector2(vignette.intensity.value * 3f, vignette.smoothness.value * 5f);
        RL.SetShaderValue(shader, locResolution, &resolution, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(shader, locColor, &colour, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, locParams, &parameters, ShaderUniformDataType.Vec2);
        RL.BeginShaderMode(shader);
        RL.BeginBlendMode(BlendMode.Multiplied);
        RL.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        RL.EndBlendMode();
        RL.EndShaderMode();
        DrawCalls = 1;
    }

    public void Dispose() => RL.UnloadShader(shader);

    private int Location(string name)
    {
        var bytes = Utf8TextCache.Encode(name);
        fixed (byte* p = bytes) return RL.GetShaderLocation(shader, (sbyte*)p);
    }
}
