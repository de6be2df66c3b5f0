using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Builds models from generated shapes: empty joints to pose, visible parts with one material each, and the
/// shared materials. Parts of many copies share their mesh and material so the renderer can batch them.
/// </summary>
public static class ModelKit
{
    /// <summary>An empty object under <paramref name="parent"/> at <paramref name="localPosition"/>: a pivot to pose.</summary>
    public static Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    /// <summary>A visible shape under <paramref name="parent"/>, placed, turned and scaled in its parent's space.</summary>
    public static MeshRenderer Part(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition,
        Quaternion? localRotation = null, Vector3? localScale = null)
    {
        var joint = Joint(name, parent, localPosition);
        if (localRotation is { } turn) joint.localRotation = turn;
        if (localScale is { } scale) joint.localScale = scale;
        var renderer = joint.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>A lit, opaque material; <paramref name="glossiness"/> from 0 (matt) to 1 (shiny metal).</summary>
    public static Material Lit(Color colour, string name, float glossiness = 0f) =>
        new(colour, name) { glossiness = glossiness };

    /// <summary>A material that glows at its own colour (eyes, bullets, HUD pieces in the world).</summary>
    public static Material Glowing(Color colour, string name, float strength = 1f) =>
        new(colour, name) { emission = colour * strength };

    /// <summary>Degrees to a rotation about one axis, for readable part placement.</summary>
    public static Quaternion Pitch(float degrees) => Rotations.Euler(degrees, 0f, 0f);

    public static Quaternion Yaw(float degrees) => Rotations.Euler(0f, degrees, 0f);

    public static Quaternion Roll(float degrees) => Rotations.Euler(0f, 0f, degrees);
}
