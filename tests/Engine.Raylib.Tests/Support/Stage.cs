using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Support;

/// <summary>Small scenes for the window tests, drawn through the real backend.</summary>
public static class Stage
{
    /// <summary>Resets the engine and points it at the window; the render settings go back to their defaults.</summary>
    public static void Begin(RaylibBackend window)
    {
        EngineLoop.Reset();
        EngineLoop.Backend = window;
        RenderSettings.ResetToDefaults();
        RenderQuality.ResetToDefaults();
        RenderQuality.targetFrameRate = 0;
    }

    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 40f)
    {
        var go = new GameObject("Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>Moonlight travelling along <paramref name="direction"/>.</summary>
    public static Light Moon(Vector3 direction)
    {
        var go = new GameObject("Moon");
        go.transform.rotation = Rotations.LookRotation(direction);
        return go.AddComponent<Light>();
    }

    public static MeshRenderer Shape(Mesh mesh, Color colour, Vector3 position, float yawDegrees = 0f, float scale = 1f)
    {
        var go = new GameObject(mesh.name);
        go.transform.position = position;
        go.transform.rotation = Rotations.Euler(0f, yawDegrees, 0f);
        go.transform.localScale = Vector3.One * scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(colour);
        return renderer;
    }

    /// <summary>Runs <paramref name="frames"/> frames and returns the screenshot of the last.</summary>
    public static Picture Draw(RaylibBackend window, TempFolder folder, int frames = 2)
    {
        var path = folder.File($"frame-{Guid.NewGuid():N}.png");
        for (var i = 1; i <= frames; i++)
        {
            window.PollEvents();
            EngineLoop.Step(1f / 60f);
            if (i == frames) window.TakeScreenshot(path);
            window.PaceFrame();
        }
        return Picture.Load(path);
    }
}
