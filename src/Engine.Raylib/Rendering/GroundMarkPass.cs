using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Blob shadows, then decals, flat on the ground: one instanced draw for all of them, after the
/// opaque world (depth-tested, not written) and before anything see-through.</summary>
internal sealed class GroundMarkPass : IDisposable
{
    // Lifted off the ground so the marks never fight the floor for depth; decals above shadows.
    private const float ShadowLift = 0.012f;
    private const float DecalLift = 0.02f;
    private const float DiscShape = 1f;

    private readonly GlProgram program = new("ground mark", GroundMarkShaderSource.Vertex, GroundMarkShaderSource.Fragment);
    private readonly QuadBatch quads = new(3, 256);

    public int DrawCalls { get; private set; }

    public void Draw(in FrameView view)
    {
        DrawCalls = 0;
        var shadows = RenderWorld.BlobShadows.Span;
        var decals = RenderWorld.Decals.Span;
        var data = quads.Reserve(shadows.Length + decals.Length);
        var count = 0;
        for (var i = 0; i < shadows.Length; i++)
        {
            shadows[i].Evaluate(out var radius, out var alpha);
            if (alpha <= 0.001f || radius <= 0f) continue;
            var p = shadows[i].transform.position;
            var c = shadows[i].color;
            Put(data, count++, new Vector3(p.X, shadows[i].groundHeight + ShadowLift, p.Z), 0f, radius, radius, DiscShape, 0f, c.r, c.g, c.b, alpha);
        }
        for (var i = 0; i < decals.Length; i++)
        {
            var decal = decals[i];
            var c = decal.material.color;
            if (c.a <= 0.001f) continue;
            var t = decal.transform;
            var scale = t.lossyScale;
            var yaw = YawOf(t.forward);
            var p = t.position;
            Put(data, count++, new Vector3(p.X, p.Y + DecalLift, p.Z), yaw, decal.size.X * 0.5f * scale.X, decal.size.Y * 0.5f * scale.Z,
                (float)decal.shape, decal.seed, c.r, c.g, c.b, c.a);
        }
        if (count == 0) return;
        BlendedOverlay.Begin(program.Id);
        program.SetMatrix(program.Location("uViewProj"), view.ViewProjection);
        program.Set(program.Location("uCameraPos"), view.CameraPosition);
        program.Set(program.Location("uFog"), view.Fog);
        program.Set(program.Location("uFogColor"), view.FogColor);
        if (quads.Draw(count)) DrawCalls++;
        BlendedOverlay.End();
    }

    public void Dispose()
    {
        quads.Dispose();
        program.Dispose();
    }

    // The heading about +Y, in radians, that turns +Z to this direction (0 for a straight-down one).
    private static float YawOf(Vector3 forward) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? 0f : MathF.Atan2(forward.X, forward.Z);

    private static void Put(float[] d, int index, Vector3 centre, float yaw, float halfX, float halfZ, float shape, float seed,
        float r, float g, float b, float a)
    {
        var at = index * 12;
        d[at] = centre.X; d[at + 1] = centre.Y; d[at + 2] = centre.Z; d[at + 3] = yaw;
        d[at + 4] = halfX; d[at + 5] = halfZ; d[at + 6] = shape; d[at + 7] = seed;
        d[at + 8] = r; d[at + 9] = g; d[at + 10] = b; d[at + 11] = a;
    }
}
