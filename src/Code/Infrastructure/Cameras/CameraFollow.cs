using System.Numerics;
using Engine.Core;

namespace Code.Infrastructure.Cameras;

/// <summary>
/// Eases the camera towards the target plus a fixed offset after everything has moved. The camera closes
/// a fixed share of the gap each frame, so the lag depends on the frame rate; its rotation is left alone.
/// </summary>
public class CameraFollow : Behaviour
{
    /// <summary>The camera (scene value).</summary>
    public Transform mainCamera = null!;

    /// <summary>What it follows, the character (scene value).</summary>
    public Transform target = null!;

    /// <summary>Share of the gap closed per frame, 0 to 1.</summary>
    public float smoothSpeed = 0.125f;

    /// <summary>Camera position relative to the target, in world units (scene value).</summary>
    public Vector3 offset;

    protected override void LateUpdate()
    {
        var t = Mathf.Clamp01(smoothSpeed);
        var position = mainCamera.position;
        mainCamera.position = position + (target.position + offset - position) * t;
    }
}
