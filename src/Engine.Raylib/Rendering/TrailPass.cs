/*
 * Builds a ribbon of world-space quads per trail and lets raylib's batch draw them with the
 * camera's matrix. Draw goes over the trails twice, alpha-blended ones first and additive ones
 * second; Ribbon walks one trail's points, Segment turns each pair into a quad facing the camera,
 * and Vertex queues its corners. Matrices, culling and depth writes are changed for the duration
 * and set back at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Trails as camera-facing ribbons through raylib's own vertex batch (one flush for all of them): from the
/// object's position back through its remembered points, narrowing and fading with age.
/// </summary>
internal sealed class TrailPass
{
    public int DrawCalls { get; private set; }

    public void Draw(in FrameView view)
    {
        DrawCalls = 0;
        var trails = RenderWorld.Trails.Span;
        if (trails.Length == 0) return;
        // Flushes what was queued earlier, which would otherwise be drawn with the trail matrices.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // raylib multiplies column vectors: hand it the engine's matrix transposed.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var any = false;
        for (var pass = 0; pass < 2; pass++)
        {
            var additive = pass == 1;
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            for (var i = 0; i < trails.Length; i++)
            {
                // The |= does not short-circuit, so Ribbon still runs once any is true.
                if (trails[i].additive == additive) any |= Ribbon(trails[i], view);
            }
            // Flushed while this pass's blend mode and the trail matrices are still in force.
            Rlgl.DrawRenderBatchActive();
        }
        if (any) DrawCalls++;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private static bool Ribbon(TrailRenderer trail, in FrameView view)
    {
        var count = trail.positionCount;
        // A time of zero would mean dividing by zero in the life fraction below.
        if (count == 0 || trail.time <= 0f) return false;
        var previous = trail.transform.position;
        var previousLife = 0f;
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            var point = trail.GetPosition(i, out var age);
            // Share of the trail's time used up: age 0.5 of time 2 gives 0.25.
            var life = Math.Clamp(age / trail.time, 0f, 1f);
            Segment(trail, view, previous, previousLife, point, life);
            previous = point;
            previousLife = life;
        }
        Rlgl.End();
        return true;
    }

    private static void Segment(TrailRenderer trail, in FrameView view, Vector3 a, float lifeA, Vector3 b, float lifeB)
    {
        var along = b - a;
        if (along.LengthSquared() < 1e-10f) return;
        var side = Vector3.Cross(along, view.CameraPosition - (a + b) * 0.5f);
        // A segment pointing straight at the camera has no sideways direction, and normalising a
        // zero vector gives NaN.
        if (side.LengthSquared() < 1e-10f) return;
        side = Vector3.Normalize(side);
        // Half the width on each side: a trail narrowing from 0.4 to 0 gets 0.15 at life 0.25.
        var wa = side * (0.5f * (trail.startWidth + (trail.endWidth - trail.startWidth) * lifeA));
        var wb = side * (0.5f * (trail.startWidth + (trail.endWidth - trail.startWidth) * lifeB));
        var ca = Color.LerpUnclamped(trail.startColor, trail.endColor, lifeA);
        var cb = Color.LerpUnclamped(trail.startColor, trail.endColor, lifeB);
        // The corners go round the outline; swapping two neighbours would make the quad cross
        // itself.
        Vertex(a - wa, ca);
        Vertex(a + wa, ca);
        Vertex(b + wb, cb);
        Vertex(b - wb, cb);
    }

    private static void Vertex(Vector3 p, Color c)
    {
        var bytes = RaylibColours.From(c);
        Rlgl.Color4ub(bytes.R, bytes.G, bytes.B, bytes.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
