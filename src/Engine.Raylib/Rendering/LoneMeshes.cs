using System.Numerics;
using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Opaque batches of only one or two instances of a small mesh — the parts of the player's own model, a
/// lamp, a lone prop in motion — would each cost a draw call for a few dozen triangles. Each frame their
/// pieces are merged on the CPU, per <see cref="SettledLook"/>, into one streamed mesh in world space, so
/// they cost a call per look. Dissolving pieces stay out (the dissolve is per instance), and so does
/// whatever would pass the 16-bit index limit of the merged mesh.
/// </summary>
internal sealed class LoneMeshes : IDisposable
{
    /// <summary>Instances a batch may have at most to be merged.</summary>
    public const int MaxInstances = 2;

    /// <summary>Indices of a mesh's piece at most (512 triangles): bigger meshes are cheaper instanced.</summary>
    public const int MaxIndices = 1536;

    private readonly Dictionary<SettledLook, int> groupIndex = new();
    private readonly List<LoneGroup> groups = new();
    private readonly List<LoneGroup> drawn = new();
    private int vertexBudget;

    /// <summary>The groups drawn this frame, after <see cref="Upload"/>.</summary>
    public List<LoneGroup> Drawn => drawn;

    public void Begin()
    {
        for (var i = 0; i < groups.Count; i++) groups[i].Merged.Clear();
        drawn.Clear();
        vertexBudget = Mesh.MaxVertices;
    }

    /// <summary>True when the batch is merged this frame (ask once per batch, after it was filled).</summary>
    public bool Takes(MeshBatch batch) => Takes(batch.Count, batch.Dissolving, batch.IndexCount, batch.Mesh.VertexCount);

    /// <summary>True when a batch of <paramref name="count"/> instances (<paramref name="dissolving"/> of them
    /// dissolving) of a piece of <paramref name="indexCount"/> indices of a mesh of <paramref name="vertexCount"/>
    /// vertices is merged this frame; its vertices are then counted against the merged meshes' limit.</summary>
    public bool Takes(int count, int dissolving, int indexCount, int vertexCount)
    {
        if (count is < 1 or > MaxInstances || dissolving > 0 || indexCount > MaxIndices) return false;
        // Every look's merged mesh stays within the limit when all of them together do.
        var vertices = count * Math.Min(vertexCount, indexCount);
        if (vertices > vertexBudget) return false;
        vertexBudget -= vertices;
        return true;
    }

    public void Add(Mesh mesh, MeshBatch batch, in Matrix4x4 placement, Material material)
    {
        var look = SettledLook.Of(material);
        if (!groupIndex.TryGetValue(look, out var index))
        {
            index = groups.Count;
            groups.Add(new LoneGroup(look));
            groupIndex[look] = index;
        }
        groups[index].Merged.Add(mesh, batch.IndexStart, batch.IndexCount, placement, material.color);
    }

    public void Upload()
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i].Merged.IndexCount == 0) continue;
            groups[i].Upload();
            drawn.Add(groups[i]);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < groups.Count; i++) groups[i].Dispose();
        groups.Clear();
        groupIndex.Clear();
    }
}
