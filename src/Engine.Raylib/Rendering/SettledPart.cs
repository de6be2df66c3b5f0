using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>One merged mesh of a settled group on the GPU, with the sphere round it for culling.</summary>
internal sealed class SettledPart : IDisposable
{
    public SettledPart(GpuMesh mesh, int indexCount, SettledLook look, Vector3 centre, float radius)
    {
        Mesh = mesh;
        Batch = new MeshBatch(mesh, 0, indexCount);
        Look = look;
        Centre = centre;
        Radius = radius;
    }

    public GpuMesh Mesh { get; }

    public MeshBatch Batch { get; }

    public SettledLook Look { get; }

    public Vector3 Centre { get; }

    public float Radius { get; }

    public void Dispose() => Mesh.Dispose();
}
