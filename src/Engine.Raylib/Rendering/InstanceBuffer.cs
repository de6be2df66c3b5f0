namespace Engine.Raylib.Rendering;

/// <summary>
/// GPU vertex buffers for per-instance data that live as long as the window, with one CPU staging array:
/// fill <see cref="Data"/>, then <see cref="Upload"/> once per frame. Uploads go round a ring of buffers,
/// so a frame never writes into the buffer the previous frame is still being drawn from (a software
/// renderer would stall the upload until that frame was finished). Buffers grow only when a frame needs
/// more than ever before.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int Ring = 3;

    private readonly uint[] ids = new uint[Ring];
    private readonly int[] gpuFloats = new int[Ring];
    private float[] data;
    private int current;

    public InstanceBuffer(int initialFloats)
    {
        data = new float[Math.Max(256, initialFloats)];
        for (var i = 0; i < Ring; i++)
        {
            fixed (float* p = data) ids[i] = Raylib_cs.Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), true);
            gpuFloats[i] = data.Length;
        }
    }

    /// <summary>The buffer the last upload went to: bind this one for drawing.</summary>
    public uint Id => ids[current];

    public float[] Data => data;

    /// <summary>Makes room for <paramref name="floats"/> floats in the staging array.</summary>
    public void Reserve(int floats)
    {
        if (floats <= data.Length) return;
        var size = data.Length;
        while (size < floats) size *= 2;
        Array.Resize(ref data, size);
    }

    /// <summary>Sends the first <paramref name="floats"/> floats to the next buffer of the ring.</summary>
    public void Upload(int floats)
    {
        if (floats <= 0) return;
        current = (current + 1) % Ring;
        fixed (float* p = data)
        {
            if (floats > gpuFloats[current])
            {
                Raylib_cs.Rlgl.UnloadVertexBuffer(ids[current]);
                gpuFloats[current] = data.Length;
                ids[current] = Raylib_cs.Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), true);
            }
            else Raylib_cs.Rlgl.UpdateVertexBuffer(ids[current], p, floats * sizeof(float), 0);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < Ring; i++) Raylib_cs.Rlgl.UnloadVertexBuffer(ids[i]);
    }
}
