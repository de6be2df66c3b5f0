using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A mesh on the GPU: one vertex array with an interleaved buffer (position, normal, colour) and 16-bit
/// indices. It is only ever drawn instanced, through <see cref="BindInstances"/>, so no later call can
/// rewire it (raylib's own instanced draw does that to its meshes). Made from a mesh, or from vertices
/// already interleaved (merged meshes), which <see cref="Stream"/> can replace every frame.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Floats per vertex: position 3, normal 3, colour 4.</summary>
    public const int VertexFloats = 10;

    /// <summary>Floats per instance: model rows 16, colour 4, emission and glossiness 4, extra 4.</summary>
    public const int InstanceFloats = 28;

    private const int FirstInstanceLocation = 3;
    private const int InstanceLocations = 7;

    private uint vao;
    private uint vbo;
    private uint ebo;
    private int vertexCapacity;
    private int indexCapacity;

    public GpuMesh(Mesh mesh) => Upload(mesh);

    /// <summary>A mesh of <paramref name="vertexCount"/> interleaved vertices; dynamic when it will be streamed.</summary>
    public GpuMesh(float[] vertices, int vertexCount, ushort[] indices, int indexCount, bool dynamic) =>
        Load(vertices, vertexCount, indices, indexCount, dynamic);

    public int Version { get; private set; }

    /// <summary>Vertices it has room for (a mesh's own: its vertex count).</summary>
    public int VertexCount => vertexCapacity;

    /// <summary>The frame it was last drawn in (unused meshes are let go).</summary>
    public int LastUsedFrame { get; set; }

    public void Upload(Mesh mesh)
    {
        var source = mesh.triangles;
        var indices = new ushort[source.Length];
        for (var i = 0; i < source.Length; i++) indices[i] = (ushort)source[i];
        Load(Interleave(mesh), mesh.vertexCount, indices, indices.Length, false);
        Version = mesh.version;
    }

    /// <summary>Replaces the vertices and indices in place, or makes larger buffers when they do not fit.</summary>
    public void Stream(float[] vertices, int vertexCount, ushort[] indices, int indexCount)
    {
        if (vertexCount > vertexCapacity || indexCount > indexCapacity)
        {
            Load(vertices, Math.Max(vertexCount, vertexCapacity * 2), indices, Math.Max(indexCount, indexCapacity * 2), true, vertexCount, indexCount);
            return;
        }
        fixed (float* v = vertices) Rlgl.UpdateVertexBuffer(vbo, v, vertexCount * VertexFloats * sizeof(float), 0);
        fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(ebo, p, indexCount * sizeof(ushort), 0);
    }

    // Buffers for `vertexCapacity` vertices and `indexCapacity` indices, the first `filled`/`filledIndices` of them given.
    private void Load(float[] vertices, int vertexCapacity, ushort[] indices, int indexCapacity, bool dynamic,
        int filled = -1, int filledIndices = -1)
    {
        Release();
        this.vertexCapacity = vertexCapacity;
        this.indexCapacity = indexCapacity;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Buffer(vertices, vertexCapacity * VertexFloats, filled < 0 ? vertexCapacity * VertexFloats : filled * VertexFloats, dynamic);
        Attribute(0, 3, VertexFloats, 0);
        Attribute(1, 3, VertexFloats, 3);
        Attribute(2, 4, VertexFloats, 6);
        ebo = ElementBuffer(indices, indexCapacity, filledIndices < 0 ? indexCapacity : filledIndices, dynamic);
        for (var i = 0; i < InstanceLocations; i++)
        {
            Rlgl.EnableVertexAttribute((uint)(FirstInstanceLocation + i));
            Rlgl.SetVertexAttributeDivisor((uint)(FirstInstanceLocation + i), 1);
        }
        Rlgl.DisableVertexArray();
    }

    // A buffer of `size` floats holding the first `filled` of `data` (GL takes the size once, then updates).
    private static uint Buffer(float[] data, int size, int filled, bool dynamic)
    {
        size = Math.Max(1, size);
        var staged = data.Length >= size ? data : new float[size];
        if (!ReferenceEquals(staged, data)) Array.Copy(data, staged, Math.Min(filled, data.Length));
        fixed (float* v = staged) return Rlgl.LoadVertexBuffer(v, size * sizeof(float), dynamic);
    }

    private static uint ElementBuffer(ushort[] data, int size, int filled, bool dynamic)
    {
        size = Math.Max(1, size);
        var staged = data.Length >= size ? data : new ushort[size];
        if (!ReferenceEquals(staged, data)) Array.Copy(data, staged, Math.Min(filled, data.Length));
        fixed (ushort* p = staged) return Rlgl.LoadVertexBufferElement(p, size * sizeof(ushort), dynamic);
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
