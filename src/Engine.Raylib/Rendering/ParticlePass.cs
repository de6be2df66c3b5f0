/*
 * Gathers the particles of RenderWorld's systems into one instance array and draws them with a
 * single blended call. Draw counts first, so the batch reserves room once, then packs, sets the
 * shader's uniforms and uploads. The two counters describe the latest Draw.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Every live particle of every system as camera-facing sprites, in one instanced draw.</summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly GlProgram program = new("particle", SpriteShaderSource.Vertex, SpriteShaderSource.Fragment);
    /// <summary>
    /// Three vec4s make the 12 floats Draw writes per particle, matching the vertex shader's
    /// iCentre, iColor and iExtra.
    /// </summary>
    private readonly QuadBatch quads = new(3, 1024);

    public int DrawCalls { get; private set; }

    public int ParticlesDrawn { get; private set; }

    public void Draw(in FrameView view)
    {
        DrawCalls = 0;
        var systems = RenderWorld.ParticleSystems.Span;
        var total = 0;
        for (var i = 0; i < systems.Length; i++) total += systems[i].particleCount;
        // Set before the early return, so a frame without particles reports 0 instead of the
        // previous count.
        ParticlesDrawn = total;
        if (total == 0) return;
        var data = quads.Reserve(total);
        var at = 0;
        for (var s = 0; s < systems.Length; s++)
        {
            var system = systems[s];
            // Carried per instance because both blends share the draw: the fragment shader turns 1
            // into zero output alpha.
            var additive = system.blend == ParticleBlend.Additive ? 1f : 0f;
            for (var p = 0; p < system.particleCount; p++)
            {
                system.GetParticle(p, out var position, out var size, out var colour);
                data[at] = position.X; data[at + 1] = position.Y; data[at + 2] = position.Z; data[at + 3] = size;
                data[at + 4] = colour.r; data[at + 5] = colour.g; data[at + 6] = colour.b; data[at + 7] = colour.a;
                // The shader reads only x here; the zeros fill the vec4 to keep the 12-float
                // stride.
                data[at + 8] = additive; data[at + 9] = 0f; data[at + 10] = 0f; data[at + 11] = 0f;
                at += 12;
            }
        }
        BlendedOverlay.Begin(program.Id);
        program.SetMatrix(program.Location("uViewProj"), view.ViewProjection);
        program.Set(program.Location("uCameraRight"), view.Right);
        program.Set(program.Location("uCameraUp"), view.Up);
        program.Set(program.Location("uCameraPos"), view.CameraPosition);
        program.Set(program.Location("uFog"), view.Fog);
        program.Set(program.Location("uFogColor"), view.FogColor);
        if (quads.Draw(total)) DrawCalls++;
        BlendedOverlay.End();
    }

    public void Dispose()
    {
        quads.Dispose();
        program.Dispose();
    }
}
