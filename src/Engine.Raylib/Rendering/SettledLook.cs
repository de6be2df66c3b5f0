using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// What of a material the lit shader takes per instance and a merged mesh cannot carry in its vertex colours:
/// emission (already times its alpha) and glossiness. Settled pieces with equal looks share one merged mesh.
/// </summary>
internal readonly record struct SettledLook(float emissionR, float emissionG, float emissionB, float glossiness)
{
    public static SettledLook Of(Material material)
    {
        var e = material.emission;
        return new SettledLook(e.r * e.a, e.g * e.a, e.b * e.a, Math.Clamp(material.glossiness, 0f, 1f));
    }
}
