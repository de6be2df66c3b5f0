namespace Engine.Raylib.Rendering;

/// <summary>
/// A GPU vertex buffer for per-instance data that lives as long as the window, with a CPU staging array:
/// fill <see cref="Data"/>, then <see cref="Upload"/> once per frame. It grows (by doubling) only when a
/// frame needs more than ever before.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private float[] data;
    private int gpuFloats;

    public InstanceBuffer(int initialFloats)
    {
        data = new float[Math.Max(256, initialFloats)];
        gpuFloats = data.Length;
        fixed (float* p = data) Id = Raylib_cs.Rlgl.LoadVertexBuffer(p, gpuFloats * sizeof(float), true);
    }

    public uint Id { get; private set; }

    public float[] Data => data;

    /// <summary>Makes room for <paramref name="floats"/> floats in the staging array.</summary>
    public void Reserve(int floats)
    {
        if (floats <= data.Length) return;
        var size = data.Length;
        while (size < floats) size *= 2;
        Array.Resize(ref data, size);
    }

    /// <summary>Sends the first <paramref name="floats"/> floats to the GPU buffer (re-made when too small).</summary>
    public void Upload(int floats)
    {
        if (floats <= 0) return;
        fixed (float* p = data)
        {
            if (floats > gpuFloats)
            {
                Raylib_cs.Rlgl.UnloadVertexBuffer(Id);
                gpuFloats = data.Length;
                Id = Raylib_cs.Rlgl.LoadVertexBuffer(p, gpuFloats * sizeof(float), true);
            }
            else Raylib_cs.Rlgl.UpdateVertexBuffer(Id, p, floats * sizeof(float), 0);
        }
    }

    public void Dispose() => Raylib_cs.Rlgl.UnloadVertexBuffer(Id);
}
