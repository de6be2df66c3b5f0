using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The main camera's projection taken once for a layout run, so that hundreds of world canvases (health
/// bars) each cost a point transform, not a matrix inversion; the points are those of
/// <see cref="Camera.WorldToScreenPoint"/>, bit for bit.
/// </summary>
internal readonly struct UiProjection
{
    private readonly Matrix4x4 worldToCamera;
    private readonly Matrix4x4 projection;
    private readonly float near;
    private readonly int width;
    private readonly int height;

    private UiProjection(Camera camera)
    {
        worldToCamera = camera.worldToCameraMatrix;
        projection = camera.projectionMatrix;
        near = camera.nearClipPlane;
        width = camera.pixelWidth;
        height = camera.pixelHeight;
        hasCamera = true;
    }

    public bool hasCamera { get; }

    /// <summary>The main camera's now (none without one).</summary>
    public static UiProjection OfMainCamera()
    {
        var camera = Camera.main;
        return camera is null ? default : new UiProjection(camera);
    }

    /// <summary>Where <paramref name="world"/> lands on screen (pixels, lower-left origin, z in front of the
    /// camera); false without a camera or behind its near plane.</summary>
    public bool TryProject(Vector3 world, out Vector3 screen)
    {
        screen = default;
        if (!hasCamera) return false;
        var viewport = Camera.ViewportPoint(worldToCamera, projection, world);
        screen = new Vector3(viewport.X * width, viewport.Y * height, viewport.Z);
        return screen.Z > near;
    }
}
