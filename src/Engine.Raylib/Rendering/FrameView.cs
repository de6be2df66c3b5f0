using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>What every pass of one frame needs to know about the camera, the light and the air.</summary>
internal readonly struct FrameView
{
    public FrameView(Camera camera, float aspect)
    {
        var t = camera.transform;
        CameraPosition = t.position;
        Forward = t.forward;
        Right = t.right;
        Up = t.up;
        ViewProjection = camera.worldToCameraMatrix * CameraMath.Projection(camera, aspect);
        var light = RenderWorld.MainLight;
        LightDirection = light is null ? Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f)) : Vector3.Normalize(light.direction);
        LightColor = light is null ? Vector3.Zero : Rgb(light.color) * light.intensity;
        Ambient = Rgb(RenderSettings.ambientLight) * RenderSettings.ambientIntensity;
        FogColor = Rgb(RenderSettings.fogColor);
        Fog = new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fog ? 1f : 0f);
        Background = camera.backgroundColor;
        Frustum = new FrustumPlanes(ViewProjection);
    }

    public Matrix4x4 ViewProjection { get; }

    public Vector3 CameraPosition { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>The way the light travels (normalised).</summary>
    public Vector3 LightDirection { get; }

    public Vector3 LightColor { get; }

    public Vector3 Ambient { get; }

    public Vector3 FogColor { get; }

    /// <summary>Fog start and end in metres, and 1 when fog is on.</summary>
    public Vector3 Fog { get; }

    public Color Background { get; }

    public FrustumPlanes Frustum { get; }

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
