using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the 3D world as the main camera sees it, pass by pass: opaque meshes (instanced), blob shadows and
/// decals, see-through meshes (back to front), particles, trails. It leaves raylib's state as 2D drawing
/// expects it (no depth test, alpha blending, back faces culled).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshPass meshes = new();
    private readonly GroundMarkPass marks = new();
    private readonly ParticlePass particles = new();
    private readonly TrailPass trails = new();

    /// <summary>GPU draw calls of the last drawn scene.</summary>
    public int DrawCalls { get; private set; }

    public int InstancesDrawn => meshes.InstancesDrawn;

    public int TrianglesDrawn => meshes.TrianglesDrawn;

    public int ParticlesDrawn => particles.ParticlesDrawn;

    /// <summary>Clears to the camera's background and draws the world into the bound target.</summary>
    public void Render(Camera camera, float aspect, int frame)
    {
        var view = new FrameView(camera, aspect);
        var bg = view.Background;
        RL.ClearBackground(RaylibColours.From(bg with { a = 1f }));
        meshes.Prepare(view, frame);
        meshes.DrawOpaque(view);
        marks.Draw(view);
        meshes.DrawTransparent(view);
        particles.Draw(view);
        trails.Draw(view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawCalls = meshes.DrawCalls + marks.DrawCalls + particles.DrawCalls + trails.DrawCalls;
    }

    public void Dispose()
    {
        meshes.Dispose();
        marks.Dispose();
        particles.Dispose();
    }
}
