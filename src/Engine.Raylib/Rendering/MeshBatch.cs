namespace Engine.Raylib.Rendering;

/// <summary>Everything drawn with one mesh's sub-mesh: one instanced call per pass.</summary>
internal sealed class MeshBatch
{
    public MeshBatch(GpuMesh mesh, int indexStart, int indexCount)
    {
        Mesh = mesh;
        IndexStart = indexStart;
        IndexCount = indexCount;
    }

    public GpuMesh Mesh { get; }

    public int IndexStart { get; }

    /// <summary>Indices drawn (a streamed mesh changes it each frame).</summary>
    public int IndexCount { get; set; }

    /// <summary>Opaque instances this frame and where they start in the instance data (in instances).</summary>
    public int Count;

    public int First;

    /// <summary>Opaque instances this frame with a dissolve under way (they keep their own instance).</summary>
    public int Dissolving;

    /// <summary>Opaque instances this frame with a highlight (drawn with the variant that has it).</summary>
    public int Glossy;

    /// <summary>This frame its instances are merged with other lone pieces (see <see cref="LoneMeshes"/>).</summary>
    public bool Merged;
}
