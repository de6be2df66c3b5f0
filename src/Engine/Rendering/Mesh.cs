using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangles made in code: vertex positions, normals, optional per-vertex colours (multiplied into the
/// material colour) and texture coordinates, and one or more index ranges (sub-meshes, one per material).
/// Front faces follow the left-handed world: for a triangle (a, b, c), cross(b − a, c − a) points out of
/// the surface. The backend uploads a mesh once and again only when <see cref="version"/> moves: call
/// <see cref="MarkChanged"/> after editing an array in place. At most 65,535 vertices.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may hold (16-bit indices on the GPU).</summary>
    public const int MaxVertices = 65535;

    private Vector3[] positions = [];
    private Vector3[] normalArray = [];
    private Color[]? colorArray;
    private Vector2[]? uvArray;
    private int[] indices = [];
    private SubMesh[] subMeshes = [new SubMesh(0, 0)];

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Grows with every change; the backend re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    public int vertexCount => positions.Length;

    public int subMeshCount => subMeshes.Length;

    public Vector3 boundsMin { get; private set; }

    public Vector3 boundsMax { get; private set; }

    public Vector3 boundsCenter => (boundsMin + boundsMax) * 0.5f;

    public Vector3 boundsSize => boundsMax - boundsMin;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Engine.Physics.Bounds bounds => new(boundsCenter, boundsSize);

    /// <summary>Vertex positions in the mesh's own space. Setting them recomputes the bounds.</summary>
    public Vector3[] vertices
    {
        get => positions;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices.", nameof(value));
            positions = value;
            RecalculateBounds();
            MarkChanged();
        }
    }

    /// <summary>One normal per vertex; empty until set or recalculated.</summary>
    public Vector3[] normals
    {
        get => normalArray;
        set { normalArray = value ?? []; MarkChanged(); }
    }

    /// <summary>One colour per vertex, or null for white.</summary>
    public Color[]? colors
    {
        get => colorArray;
        set { colorArray = value; MarkChanged(); }
    }

    /// <summary>One texture coordinate per vertex, or null.</summary>
    public Vector2[]? uv
    {
        get => uvArray;
        set { uvArray = value; MarkChanged(); }
    }

    /// <summary>Every index of every sub-mesh, three per triangle. Setting it makes one sub-mesh.</summary>
    public int[] triangles
    {
        get => indices;
        set => SetTriangles(value);
    }

    /// <summary>Sets all triangles as one sub-mesh. Throws when an index lies outside the vertices.</summary>
    public void SetTriangles(int[] triangleIndices)
    {
        ArgumentNullException.ThrowIfNull(triangleIndices);
        Check(triangleIndices);
        indices = triangleIndices;
        subMeshes = [new SubMesh(0, triangleIndices.Length)];
        MarkChanged();
    }

    /// <summary>Sets the triangles as several sub-meshes, drawn with material 0, 1, ... of a renderer.</summary>
    public void SetSubMeshes(int[][] perSubMesh)
    {
        ArgumentNullException.ThrowIfNull(perSubMesh);
        if (perSubMesh.Length == 0) throw new ArgumentException("A mesh has at least one sub-mesh.", nameof(perSubMesh));
        var total = 0;
        for (var i = 0; i < perSubMesh.Length; i++)
        {
            Check(perSubMesh[i]);
            total += perSubMesh[i].Length;
        }
        var all = new int[total];
        var ranges = new SubMesh[perSubMesh.Length];
        var at = 0;
        for (var i = 0; i < perSubMesh.Length; i++)
        {
            Array.Copy(perSubMesh[i], 0, all, at, perSubMesh[i].Length);
            ranges[i] = new SubMesh(at, perSubMesh[i].Length);
            at += perSubMesh[i].Length;
        }
        indices = all;
        subMeshes = ranges;
        MarkChanged();
    }

    /// <summary>The index range of one sub-mesh.</summary>
    public SubMesh GetSubMesh(int index) => subMeshes[index];

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces around it. Vertices
    /// that are not shared between faces (a flat-shaded mesh) get their face's normal.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[positions.Length];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++)
        {
            var length = result[i].Length();
            result[i] = length > 1e-12f ? result[i] / length : Vector3.UnitY;
        }
        normals = result;
    }

    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            boundsMin = boundsMax = Vector3.Zero;
            return;
        }
        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        boundsMin = min;
        boundsMax = max;
    }

    /// <summary>Tells the backend the arrays changed in place.</summary>
    public void MarkChanged() => version++;

    private void Check(int[] triangleIndices)
    {
        if (triangleIndices.Length % 3 != 0) throw new ArgumentException("Triangles take three indices each.", nameof(triangleIndices));
        for (var i = 0; i < triangleIndices.Length; i++)
        {
            if ((uint)triangleIndices[i] >= (uint)positions.Length)
                throw new ArgumentOutOfRangeException(nameof(triangleIndices), triangleIndices[i], $"Index {i} points past the {positions.Length} vertices.");
        }
    }
}
