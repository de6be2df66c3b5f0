using System.Numerics;
using Engine.Core;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Pieces of meshes merged into one vertex list in world space, in the GPU's interleaved layout, to be drawn
/// with an identity placement and a white colour: positions placed, normals turned exactly as the lit shader
/// turns them, each vertex colour times its material's colour. Only the vertices a piece's triangles use are
/// copied. Holds at most <see cref="Mesh.MaxVertices"/> vertices (16-bit indices); ask <see cref="Fits"/> first.
/// </summary>
internal sealed class MergedVertices
{
    private int[] remap = new int[256];

    public float[] Vertices { get; private set; } = new float[GpuMesh.VertexFloats * 256];

    public ushort[] Indices { get; private set; } = new ushort[768];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The box round every vertex added (world space).</summary>
    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    /// <summary>True when a piece of <paramref name="mesh"/> with <paramref name="indexCount"/> indices surely fits.</summary>
    public bool Fits(Mesh mesh, int indexCount) => VertexCount + Math.Min(mesh.vertexCount, indexCount) <= Mesh.MaxVertices;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds the triangles <paramref name="indexStart"/> .. + <paramref name="indexCount"/> of the mesh.</summary>
    public void Add(Mesh mesh, int indexStart, int indexCount, in Matrix4x4 m, Color colour)
    {
        if (remap.Length < mesh.vertexCount) remap = new int[Math.Max(mesh.vertexCount, remap.Length * 2)];
        Array.Fill(remap, -1, 0, mesh.vertexCount);
        Grow(Math.Min(mesh.vertexCount, indexCount), indexCount);
        var source = mesh.triangles;
        var row0 = new Vector3(m.M11, m.M12, m.M13);
        var row1 = new Vector3(m.M21, m.M22, m.M23);
        var row2 = new Vector3(m.M31, m.M32, m.M33);
        // Divided by the squared axis scales, as the shader does: the inverse transpose for rotation and scale.
        var scale2 = Vector3.Max(new Vector3(row0.LengthSquared(), row1.LengthSquared(), row2.LengthSquared()), new Vector3(1e-8f));
        for (var i = indexStart; i < indexStart + indexCount; i++)
        {
            var v = source[i];
            if (remap[v] < 0)
            {
                remap[v] = VertexCount;
                AddVertex(mesh, v, m, row0, row1, row2, scale2, colour);
            }
            Indices[IndexCount++] = (ushort)remap[v];
        }
    }

    private void AddVertex(Mesh mesh, int v, in Matrix4x4 m, Vector3 row0, Vector3 row1, Vector3 row2, Vector3 scale2, Color colour)
    {
        var normals = mesh.normals;
        var colours = mesh.colors;
        var p = Vector3.Transform(mesh.vertices[v], m);
        var n = (v < normals.Length ? normals[v] : Vector3.UnitY) / scale2;
        n = row0 * n.X + row1 * n.Y + row2 * n.Z;
        var c = (colours is not null && v < colours.Length ? colours[v] : Color.White) * colour;
        Min = VertexCount == 0 ? p : Vector3.Min(Min, p);
        Max = VertexCount == 0 ? p : Vector3.Max(Max, p);
        var d = Vertices;
        var o = VertexCount * GpuMesh.VertexFloats;
        d[o] = p.X; d[o + 1] = p.Y; d[o + 2] = p.Z;
        d[o + 3] = n.X; d[o + 4] = n.Y; d[o + 5] = n.Z;
        d[o + 6] = c.r; d[o + 7] = c.g; d[o + 8] = c.b; d[o + 9] = c.a;
        VertexCount++;
    }

    private void Grow(int moreVertices, int moreIndices)
    {
        var floats = (VertexCount + moreVertices) * GpuMesh.VertexFloats;
        if (floats > Vertices.Length)
        {
            var grown = Vertices;
            Array.Resize(ref grown, Math.Max(floats, grown.Length * 2));
            Vertices = grown;
        }
        if (IndexCount + moreIndices > Indices.Length)
        {
            var grown = Indices;
            Array.Resize(ref grown, Math.Max(IndexCount + moreIndices, grown.Length * 2));
            Indices = grown;
        }
    }
}
