using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Blob shadows and decals, flat on the ground, after the opaque world (depth-tested, not written) and before
/// anything see-through, in three layers of one instanced draw each: cracked ground; then the soft shapes —
/// shadows, rings, discs, in that order; then splashes (blood). Each layer has its own variant of the shader,
/// so a pixel pays only for the shapes its layer can hold. Within a layer marks keep their order.
/// </summary>
internal sealed class GroundMarkPass : IDisposable
{
    // Lifted off the ground so the marks never fight the floor for depth; decals above shadows.
    private const float ShadowLift = 0.012f;
    private const float DecalLift = 0.02f;
    private const float DiscShape = 1f;

    private readonly GlProgram[] programs =
    [
        new("cracked ground", GroundMarkShaderSource.Vertex, GroundMarkShaderSource.Fragment(GroundMarkShaderSource.CracksLayer)),
        new("ground mark", GroundMarkShaderSource.Vertex, GroundMarkShaderSource.Fragment(GroundMarkShaderSource.SoftLayer)),
        new("splash", GroundMarkShaderSource.Vertex, GroundMarkShaderSource.Fragment(GroundMarkShaderSource.SplatLayer)),
    ];
    private readonly int[] layerFirst = new int[3];
    private readonly int[] layerCount = new int[3];
    private readonly QuadBatch quads = new(3, 256);

    public int DrawCalls { get; private set; }

    public void Draw(in FrameView view)
    {
        DrawCalls = 0;
        var shadows = RenderWorld.BlobShadows.Span;
        var decals = RenderWorld.Decals.Span;
        Array.Clear(layerCount);
        for (var i = 0; i < decals.Length; i++)
        {
            if (decals[i].material.color.a > 0.001f) layerCount[LayerOf(decals[i].shape)]++;
        }
        layerCount[GroundMarkShaderSource.SoftLayer] += shadows.Length;
        layerFirst[0] = 0;
        for (var layer = 1; layer < layerFirst.Length; layer++) layerFirst[layer] = layerFirst[layer - 1] + layerCount[layer - 1];
        var data = quads.Reserve(layerFirst[^1] + layerCount[^1]);
        Array.Clear(layerCount);
        for (var i = 0; i < shadows.Length; i++)
        {
            shadows[i].Evaluate(out var radius, out var alpha);
            if (alpha <= 0.001f || radius <= 0f) continue;
            var p = shadows[i].transform.position;
            var c = shadows[i].color;
            Put(data, Next(GroundMarkShaderSource.SoftLayer), new Vector3(p.X, shadows[i].groundHeight + ShadowLift, p.Z), 0f, radius, radius,
                DiscShape, 0f, c.r, c.g, c.b, alpha);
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
            Put(data, Next(LayerOf(decal.shape)), new Vector3(p.X, p.Y + DecalLift, p.Z), yaw, decal.size.X * 0.5f * scale.X,
                decal.size.Y * 0.5f * scale.Z, (float)decal.shape, decal.seed, c.r, c.g, c.b, c.a);
        }
        // Shadows skipped leave a gap at the end of the soft layer, which is never drawn.
        quads.Upload(layerFirst[^1] + layerCount[^1]);
        for (var layer = 0; layer < programs.Length; layer++) Draw(programs[layer], view, layerFirst[layer], layerCount[layer]);
    }

    public void Dispose()
    {
        quads.Dispose();
        foreach (var program in programs) program.Dispose();
    }

    private int Next(int layer) => layerFirst[layer] + layerCount[layer]++;

    private static int LayerOf(DecalShape shape) => shape switch
    {
        DecalShape.Cracks => GroundMarkShaderSource.CracksLayer,
        DecalShape.Splat => GroundMarkShaderSource.SplatLayer,
        _ => GroundMarkShaderSource.SoftLayer,
    };

    private void Draw(GlProgram program, in FrameView view, int first, int count)
    {
        if (count == 0) return;
        BlendedOverlay.Begin(program.Id);
        program.SetMatrix(program.Location("uViewProj"), view.ViewProjection);
        program.Set(program.Location("uCameraPos"), view.CameraPosition);
        program.Set(program.Location("uFog"), view.Fog);
        program.Set(program.Location("uFogColor"), view.FogColor);
        if (quads.DrawRange(first, count)) DrawCalls++;
        BlendedOverlay.End();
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
