using System.Numerics;

namespace Game.Art.Posing;

/// <summary>
/// The little geometry the posing needs. Limbs are modelled hanging down their joint's −Y axis; a pose
/// turns each joint so that its −Y points where the limb should go, with its +Z kept towards a hint (the
/// way the knee, the palm or the gun's top faces).
/// </summary>
public static class Bones
{
    /// <summary>The rotation taking −Y to <paramref name="direction"/> and +Z as close as it can to
    /// <paramref name="zHint"/>. Both in the same (parent) space; neither needs unit length.</summary>
    public static Quaternion Along(Vector3 direction, Vector3 zHint)
    {
        var down = Normalize(direction, -Vector3.UnitY);
        var y = -down;
        var z = zHint - y * Vector3.Dot(zHint, y);
        if (z.LengthSquared() < 1e-8f)
        {
            // The hint lies along the limb: any perpendicular serves.
            z = MathF.Abs(y.X) < 0.9f ? Vector3.Cross(Vector3.UnitX, y) : Vector3.Cross(Vector3.UnitZ, y);
        }
        z = Vector3.Normalize(z);
        var x = Vector3.Cross(y, z);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// Where the elbow (or knee) of a two-part limb goes so that its end reaches <paramref name="target"/>
    /// from <paramref name="root"/>: part lengths <paramref name="upper"/> and <paramref name="lower"/>, bent
    /// towards <paramref name="pole"/>. A target out of reach straightens the limb towards it.
    /// </summary>
    public static Vector3 Elbow(Vector3 root, Vector3 target, float upper, float lower, Vector3 pole)
    {
        var toTarget = target - root;
        var reach = upper + lower;
        var distance = Math.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-3f, reach * 0.999f);
        var along = Normalize(toTarget, -Vector3.UnitY);
        var cosine = Math.Clamp((upper * upper + distance * distance - lower * lower) / (2f * upper * distance), -1f, 1f);
        var bend = pole - along * Vector3.Dot(pole, along);
        bend = Normalize(bend, Vector3.UnitZ);
        return root + upper * (along * cosine + bend * MathF.Sqrt(1f - cosine * cosine));
    }

    /// <summary>A direction given in a parent's space, seen from a child turned by <paramref name="childRotation"/>.</summary>
    public static Vector3 Into(Quaternion childRotation, Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(childRotation));

    /// <summary>A smooth approach to <paramref name="target"/> that does not depend on the frame rate:
    /// <paramref name="rate"/> is how many times per second the gap shrinks by about two thirds.</summary>
    public static float Approach(float current, float target, float rate, float deltaTime) =>
        target + (current - target) * MathF.Exp(-rate * deltaTime);

    private static Vector3 Normalize(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }
}
