namespace Engine.Raylib.Rendering;

/// <summary>The lone pieces of one look merged this frame, and the ring of GPU meshes they stream into.</summary>
internal sealed class LoneGroup : IDisposable
{
    // Three, as for instance data: a frame never overwrites the buffer the frame before may still be drawn from.
    private const int Ring = 3;

    private readonly GpuMesh?[] ring = new GpuMesh?[Ring];
    private readonly MeshBatch?[] batches = new MeshBatch?[Ring];
    private int at;

    public LoneGroup(SettledLook look) => Look = look;

    public SettledLook Look { get; }

    public MergedVertices Merged { get; } = new();

    /// <summary>What to draw this frame, after <see cref="Upload"/>.</summary>
    public MeshBatch? Batch { get; private set; }

    /// <summary>Sends this frame's merged vertices to the next mesh of the ring.</summary>
    public void Upload()
    {
        at = (at + 1) % Ring;
        var gpu = ring[at];
        if (gpu is null)
        {
            gpu = new GpuMesh(Merged.Vertices, Merged.VertexCount, Merged.Indices, Merged.IndexCount, dynamic: true);
            ring[at] = gpu;
            batches[at] = new MeshBatch(gpu, 0, Merged.IndexCount);
        }
        else gpu.Stream(Merged.Vertices, Merged.VertexCount, Merged.Indices, Merged.IndexCount);
        Batch = batches[at]!;
        Batch.IndexCount = Merged.IndexCount;
    }

    public void Dispose()
    {
        for (var i = 0; i < Ring; i++) ring[i]?.Dispose();
    }
}
