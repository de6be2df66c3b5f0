using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A box of <see cref="size"/> around <see cref="center"/> in the object's own frame. It turns with the
/// object about any axis (an oriented box) and scales with it.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 localCenter;
    private Vector3 localSize = Vector3.One;

    /// <summary>The middle of the box in the object's own frame.</summary>
    public Vector3 center
    {
        get => localCenter;
        set { localCenter = value; ShapeChanged(); }
    }

    /// <summary>Edge lengths in metres along the object's own axes, before scaling.</summary>
    public Vector3 size
    {
        get => localSize;
        set { localSize = value; ShapeChanged(); }
    }

    /// <summary>The box in world space as it stands now: centre, rotation and half edge lengths (metres).</summary>
    public void GetWorldBox(out Vector3 worldCenter, out Quaternion worldRotation, out Vector3 halfExtents)
    {
        var s = ComputeShape();
        worldCenter = s.center;
        worldRotation = s.rotation;
        halfExtents = s.half;
    }

    /// <summary>
    /// Writes the eight world-space corners into <paramref name="corners"/> (at least 8 long): first the
    /// four with local y = −half (x, z = −−, +−, ++, −+), then the four above them in the same order, so
    /// corners 0–3 outline the footprint of an upright box.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 8) throw new ArgumentException("Room for 8 corners is needed.", nameof(corners));
        var s = ComputeShape();
        for (var i = 0; i < 8; i++)
        {
            var x = (i & 3) is 1 or 2 ? s.half.X : -s.half.X;
            var y = i >= 4 ? s.half.Y : -s.half.Y;
            var z = (i & 3) >= 2 ? s.half.Z : -s.half.Z;
            corners[i] = s.ToWorld(new Vector3(x, y, z));
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var scale = t.lossyScale;
        return WorldShape.Box(t.TransformPoint(localCenter), t.rotation, localSize * scale * 0.5f);
    }
}
