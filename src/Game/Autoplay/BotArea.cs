using System.Numerics;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>Where a trigger volume lies on the floor, for walking into it: on the flat, height ignored.</summary>
public static class BotArea
{
    /// <summary>True when <paramref name="point"/> lies over the volume, at least <paramref name="inset"/> metres
    /// inside its edges (a box turned with its object; other shapes by their world bounds).</summary>
    public static bool Contains(Collider area, Vector3 point, float inset = 0f)
    {
        Vector3 local, half;
        if (area is BoxCollider box)
        {
            box.GetWorldBox(out var centre, out var rotation, out half);
            local = Vector3.Transform(point - centre, Quaternion.Inverse(rotation));
        }
        else
        {
            var bounds = area.bounds;
            local = point - bounds.center;
            half = bounds.extents;
        }
        var x = MathF.Max(half.X - inset, 0.05f);
        var z = MathF.Max(half.Z - inset, 0.05f);
        return MathF.Abs(local.X) <= x && MathF.Abs(local.Z) <= z;
    }

    /// <summary>The middle of the volume at the height of <paramref name="feet"/>.</summary>
    public static Vector3 Middle(Collider area, Vector3 feet)
    {
        var centre = area is BoxCollider box ? WorldCentre(box) : area.bounds.center;
        return new Vector3(centre.X, feet.Y, centre.Z);
    }

    /// <summary>A margin that keeps a standing character clear of the edges: 0.6 m, less for a narrow volume.</summary>
    public static float StandInset(Collider area)
    {
        var half = area is BoxCollider box ? HalfSize(box) : area.bounds.extents;
        return MathF.Min(0.6f, 0.4f * MathF.Min(half.X, half.Z));
    }

    private static Vector3 WorldCentre(BoxCollider box)
    {
        box.GetWorldBox(out var centre, out _, out _);
        return centre;
    }

    private static Vector3 HalfSize(BoxCollider box)
    {
        box.GetWorldBox(out _, out _, out var half);
        return half;
    }
}
