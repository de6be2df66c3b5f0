using System.Numerics;
using Engine.Rendering;

namespace Game.Stages;

/// <summary>
/// A prop's mesh and its solid boxes (each a centre and a size in the prop's frame); a soft prop has none. A
/// prop with a flame has its glowing part apart, drawn in a material of its own.
/// </summary>
public sealed record SceneryShape(Mesh mesh, (Vector3 center, Vector3 size)[] solids, Mesh? glow = null)
{
    /// <summary>One upright box standing on the ground.</summary>
    public static (Vector3 center, Vector3 size)[] Standing(float x, float y, float z) => [(new Vector3(0f, y * 0.5f, 0f), new Vector3(x, y, z))];
}
