using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Projection in the left-handed world: the camera looks along +z, and clip space is OpenGL's (depth from
/// −1 at the near plane to 1 at the far plane), so no mirroring is needed after it. Row vectors, as the
/// rest of the engine.
/// </summary>
public static class CameraMath
{
    /// <summary>The projection of <paramref name="camera"/> for an output of <paramref name="aspect"/>.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = MathF.Max(1e-4f, camera.nearClipPlane);
        var far = MathF.Max(near + 1e-3f, camera.farClipPlane);
        return camera.orthographic
            ? Orthographic(camera.orthographicSize, aspect, near, far)
            : Perspective(camera.fieldOfView, aspect, near, far);
    }

    /// <summary>Perspective with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <summary>Orthographic with <paramref name="size"/> metres from the centre to the top edge.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var halfHeight = MathF.Max(1e-4f, size);
        var halfWidth = halfHeight * aspect;
        var depth = far - near;
        return new Matrix4x4(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }

    /// <summary>A screen point (pixels, lower-left origin, z metres ahead) in the camera's own space.</summary>
    public static Vector3 ScreenToCameraSpace(Camera camera, Vector3 screenPoint, float aspect)
    {
        var ndcX = screenPoint.X / camera.pixelWidth * 2f - 1f;
        var ndcY = screenPoint.Y / camera.pixelHeight * 2f - 1f;
        var z = screenPoint.Z;
        if (camera.orthographic)
        {
            var halfHeight = camera.orthographicSize;
            return new Vector3(ndcX * halfHeight * aspect, ndcY * halfHeight, z);
        }
        var tan = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * MathF.PI / 360f);
        return new Vector3(ndcX * tan * aspect * z, ndcY * tan * z, z);
    }
}
