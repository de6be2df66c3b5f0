using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A mesh on the GPU: one vertex array with an interleaved buffer (position, normal, colour) and 16-bit
/// indices. It is only ever drawn instanced, through <see cref="BindInstances"/>, so no later call can
/// rewire it (raylib's own instanced draw does that to its meshes).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // Floats per vertex: position 3, normal 3, colour 4.
    private const int VertexFloats = 10;

    /// <summary>Floats per instance: model rows 16, colour 4, emission and glossiness 4, extra 4.</summary>
    public const int InstanceFloats = 28;

    private const int FirstInstanceLocation = 3;
    private const int InstanceLocations = 7;

    private uint vao;
    private uint vbo;
    private uint ebo;

    public GpuMesh(Mesh mesh) => Upload(mesh);

    public int Version { get; private set; }

    /// <summary>The frame it was last drawn in (unused meshes are let go).</summary>
    public int LastUsedFrame { get; set; }

    public void Upload(Mesh mesh)
    {
        Release();
        var vertices = Interleave(mesh);
        var source = mesh.triangles;
        var indices = new ushort[source.Length];
        for (var i = 0; i < source.Length; i++) indices[i] = (ushort)source[i];
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (float* v = vertices) vbo = Rlgl.LoadVertexBuffer(v, Math.Max(1, vertices.Length) * sizeof(float), false);
        Attribute(0, 3, VertexFloats, 0);
        Attribute(1, 3, VertexFloats, 3);
        Attribute(2, 4, VertexFloats, 6);
        fixed (ushort* p = indices) ebo = Rlgl.LoadVertexBufferElement(p, Math.Max(1, indices.Length) * sizeof(ushort), false);
        for (var i = 0; i < InstanceLocations; i++)
        {
            Rlgl.EnableVertexAttribute((uint)(FirstInstanceLocation + i));
            Rlgl.SetVertexAttributeDivisor((uint)(FirstInstanceLocation + i), 1);
        }
        Rlgl.DisableVertexArray();
        Version = mesh.version;
    }

    /// <summary>Binds this mesh with instance data starting at float <paramref name="firstFloat"/> of the buffer.</summary>
    public void BindInstances(uint instanceBuffer, int firstFloat)
    {
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        var stride = InstanceFloats * sizeof(float);
        for (var i = 0; i < InstanceLocations; i++)
        {
            Rlgl.SetVertexAttribute((uint)(FirstInstanceLocation + i), 4, GlConstants.Float, false, stride, (firstFloat + i * 4) * sizeof(float));
        }
    }

    public void Dispose() => Release();

    private static void Attribute(uint location, int size, int strideFloats, int offsetFloats)
    {
        Rlgl.SetVertexAttribute(location, size, GlConstants.Float, false, strideFloats * sizeof(float), offsetFloats * sizeof(float));
        Rlgl.EnableVertexAttribute(location);
    }

    private static float[] Interleave(Mesh mesh)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var colours = mesh.colors;
        var data = new float[positions.Length * VertexFloats];
        for (var i = 0; i < positions.Length; i++)
        {
            var o = i * VertexFloats;
            var n = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            var c = colours is not null && i < colours.Length ? colours[i] : Engine.Core.Color.White;
            data[o] = positions[i].X; data[o + 1] = positions[i].Y; data[o + 2] = positions[i].Z;
            data[o + 3] = n.X; data[o + 4] = n.Y; data[o + 5] = n.Z;
            data[o + 6] = c.r; data[o + 7] = c.g; data[o + 8] = c.b; data[o + 9] = c.a;
        }
        return data;
    }

    private void Release()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        vao = vbo = ebo = 0;
    }
}
