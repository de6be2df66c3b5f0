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

    public int IndexCount { get; }

    /// <summary>Opaque instances this frame and where they start in the instance data (in instances).</summary>
    public int Count;

    public int First;
}
