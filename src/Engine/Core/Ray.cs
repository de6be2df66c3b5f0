using System.Numerics;

namespace Engine.Core;

/// <summary>A half-line from <see cref="origin"/> along <see cref="direction"/> (kept at length 1; a zero
/// direction stays zero). Shared by the camera (screen point to ray) and physics queries.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        var lengthSquared = direction.LengthSquared();
        this.direction = lengthSquared > 1e-20f ? direction / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }

    public Vector3 origin { get; }

    public Vector3 direction { get; }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray(origin {origin}, direction {direction})";
}
