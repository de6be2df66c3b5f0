using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>The GPU copies of the meshes drawn: made on first use, re-uploaded when a mesh changes, let go
/// when a mesh has not been drawn for a while (a scene that is gone).</summary>
internal sealed class GpuMeshCache : IDisposable
{
    // Frames a mesh may stay undrawn before its GPU copy goes (ten seconds at 60 frames a second).
    private const int UnusedFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();

    public int Count => meshes.Count;

    /// <summary>The GPU copy of <paramref name="mesh"/>, current, or null for a mesh without triangles.</summary>
    public GpuMesh? Get(Mesh mesh, int frame)
    {
        if (mesh.triangles.Length == 0 || mesh.vertexCount == 0) return null;
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            meshes[mesh] = gpu;
        }
        else if (gpu.Version != mesh.version) gpu.Upload(mesh);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Lets go of meshes undrawn for long; true when any went (batches must forget them).</summary>
    public bool Sweep(int frame)
    {
        stale.Clear();
        foreach (var (mesh, gpu) in meshes)
        {
            if (frame - gpu.LastUsedFrame > UnusedFrames) stale.Add(mesh);
        }
        for (var i = 0; i < stale.Count; i++)
        {
            meshes[stale[i]].Dispose();
            meshes.Remove(stale[i]);
        }
        return stale.Count > 0;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}
