using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Triangles are turned to face the way their
/// vertices' normals point, so shape code need not care about winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color? color = null)
    {
        positions.Add(position);
        normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        colors.Add(color ?? Color.White);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle over three vertices, facing the mean of their normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var wanted = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, wanted) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the triangle unless its corners (nearly) coincide, as at the poles of a sphere.</summary>
    public void AddTriangleIfArea(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() > 1e-14f) AddTriangle(a, b, c);
    }

    /// <summary>A flat four-cornered face with its own vertices, corners given in order around it.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color? color = null)
    {
        var a = AddVertex(p0, normal, color);
        var b = AddVertex(p1, normal, color);
        var c = AddVertex(p2, normal, color);
        var d = AddVertex(p3, normal, color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat triangle with its own vertices and its geometric normal turned towards <paramref name="outward"/>.</summary>
    public void AddFlatTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward, Color? color = null)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (Vector3.Dot(n, outward) < 0f) n = -n;
        var a = AddVertex(p0, n, color);
        var b = AddVertex(p1, n, color);
        var c = AddVertex(p2, n, color);
        AddTriangle(a, b, c);
    }

    /// <summary>The mesh; per-vertex colours are kept only when some vertex is not white.</summary>
    public Mesh Build(string name)
    {
        if (positions.Count > Mesh.MaxVertices) throw new InvalidOperationException($"'{name}' has {positions.Count} vertices; a mesh holds at most {Mesh.MaxVertices}.");
        var mesh = new Mesh(name) { vertices = positions.ToArray() };
        mesh.normals = normals.ToArray();
        if (HasColour()) mesh.colors = colors.ToArray();
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    }

    private bool HasColour()
    {
        for (var i = 0; i < colors.Count; i++)
        {
            if (colors[i] != Color.White) return true;
        }
        return false;
    }
}
