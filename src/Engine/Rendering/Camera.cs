using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A view of the world. It looks along its transform's forward with its up; the game draws with
/// <see cref="main"/>. Screen points are in pixels of <see cref="Screen"/> with the origin at the
/// lower-left corner; their z is the distance in metres in front of the camera (along its forward).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Metres to the nearest drawn point.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Metres to the farthest drawn point.</summary>
    public float farClipPlane { get; set; } = 1000f;

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in metres when <see cref="orthographic"/>.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>What shows where nothing is drawn; the fog colour by default.</summary>
    public Color backgroundColor { get; set; } = Color.FromHex("#1B2230");

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, or null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = RenderWorld.Cameras.Span;
            for (var i = 0; i < cameras.Length; i++)
            {
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            }
            return cameras.Length > 0 ? cameras[0] : null;
        }
    }

    public int pixelWidth => Screen.width;

    public int pixelHeight => Screen.height;

    /// <summary>Width over height of the output.</summary>
    public float aspect => (float)Screen.width / Screen.height;

    /// <summary>World to the camera's own space (x right, y up, z forward), scale ignored.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(cameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space (row vectors; depth −1 at the near plane, 1 at the far one).</summary>
    public Matrix4x4 projectionMatrix => CameraMath.Projection(this, aspect);

    /// <summary>World to clip space: <see cref="worldToCameraMatrix"/> then <see cref="projectionMatrix"/>.</summary>
    public Matrix4x4 worldToClipMatrix => worldToCameraMatrix * projectionMatrix;

    /// <summary>A world point to screen pixels (lower-left origin) and its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var viewport = WorldToViewportPoint(position);
        return new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);
    }

    /// <summary>A world point to the viewport: (0, 0) lower-left, (1, 1) upper-right, z in metres.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position) => ViewportPoint(worldToCameraMatrix, projectionMatrix, position);

    /// <summary>A world point to the viewport through matrices taken from a camera once (for many points).</summary>
    internal static Vector3 ViewportPoint(in Matrix4x4 worldToCamera, in Matrix4x4 projection, Vector3 position)
    {
        var view = Vector3.Transform(position, worldToCamera);
        var clip = Vector4.Transform(new Vector4(view, 1f), projection);
        // Points on the camera's plane have no projection; keep them finite.
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>A screen point (pixels, lower-left origin) at z metres in front of the camera to the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var local = CameraMath.ScreenToCameraSpace(this, screenPoint, aspect);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, lower-left origin).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var near = ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, nearClipPlane));
        if (orthographic) return new Ray(near, transform.forward);
        return new Ray(near, near - transform.position);
    }

    protected override void OnEnable() => RenderWorld.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Cameras.Remove(this);
}
