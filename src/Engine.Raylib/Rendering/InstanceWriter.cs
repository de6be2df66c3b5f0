/*
 * Fills one instance's floats in the staging array that MeshPass uploads, in the order the lit
 * shader's iRow0 to iExtra inputs take them, so offsets here and attributes there must change
 * together.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Writes one mesh instance: the model matrix rows, colour, emission with glossiness, dissolve.</summary>
internal static class InstanceWriter
{
    public static void Write(float[] data, int at, in Matrix4x4 m, Material material)
    {
        data[at] = m.M11; data[at + 1] = m.M12; data[at + 2] = m.M13; data[at + 3] = m.M14;
        data[at + 4] = m.M21; data[at + 5] = m.M22; data[at + 6] = m.M23; data[at + 7] = m.M24;
        data[at + 8] = m.M31; data[at + 9] = m.M32; data[at + 10] = m.M33; data[at + 11] = m.M34;
        data[at + 12] = m.M41; data[at + 13] = m.M42; data[at + 14] = m.M43; data[at + 15] = m.M44;
        var c = material.color;
        data[at + 16] = c.r; data[at + 17] = c.g; data[at + 18] = c.b; data[at + 19] = c.a;
        var e = material.emission;
        // Emission's alpha acts as its strength and is multiplied in, which frees the fourth float
        // for glossiness: red 0.8 with alpha 0.5 is stored as 0.4.
        data[at + 20] = e.r * e.a; data[at + 21] = e.g * e.a; data[at + 22] = e.b * e.a; data[at + 23] = Math.Clamp(material.glossiness, 0f, 1f);
        data[at + 24] = Math.Clamp(material.dissolveAmount, 0f, 1f); data[at + 25] = 0f; data[at + 26] = 0f; data[at + 27] = 0f;
    }

    /// <summary>A merged mesh of settled scenery: placed already, coloured in its vertices, so only its look.</summary>
    public static void WriteSettled(float[] data, int at, SettledLook look)
    {
        // The staging array is reused between frames, so stale values must go; this also leaves
        // the dissolve at zero.
        Array.Clear(data, at, GpuMesh.InstanceFloats);
        data[at] = 1f; data[at + 5] = 1f; data[at + 10] = 1f; data[at + 15] = 1f;
        // The shader multiplies the vertex colour by this, so white keeps the merged colours
        // unchanged.
        data[at + 16] = 1f; data[at + 17] = 1f; data[at + 18] = 1f; data[at + 19] = 1f;
        data[at + 20] = look.emissionR; data[at + 21] = look.emissionG; data[at + 22] = look.emissionB; data[at + 23] = look.glossiness;
    }
}
