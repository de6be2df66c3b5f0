using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A unit quad (corners −1 to 1) drawn instanced with a few vec4s of data per instance: the base of the
/// particle and ground-mark passes. Instance data goes up once a frame into a persistent buffer.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private readonly uint vao;
    private readonly uint cornerBuffer;
    private readonly uint indexBuffer;
    private readonly InstanceBuffer instances;
    private readonly int vec4sPerInstance;

    public QuadBatch(int vec4sPerInstance, int initialInstances)
    {
        this.vec4sPerInstance = vec4sPerInstance;
        instances = new InstanceBuffer(initialInstances * FloatsPerInstance);
        float[] corners = [-1f, -1f, 1f, -1f, 1f, 1f, -1f, 1f];
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (float* c = corners) cornerBuffer = Rlgl.LoadVertexBuffer(c, corners.Length * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, 2, GlConstants.Float, false, 2 * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(0);
        fixed (ushort* i = indices) indexBuffer = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        for (var k = 0; k < vec4sPerInstance; k++)
        {
            Rlgl.EnableVertexAttribute((uint)(1 + k));
            Rlgl.SetVertexAttributeDivisor((uint)(1 + k), 1);
        }
        Rlgl.DisableVertexArray();
    }

    public int FloatsPerInstance => vec4sPerInstance * 4;

    /// <summary>Staging for <paramref name="count"/> instances, to fill before <see cref="Draw"/>.</summary>
    public float[] Reserve(int count)
    {
        instances.Reserve(count * FloatsPerInstance);
        return instances.Data;
    }

    /// <summary>Uploads <paramref name="count"/> instances and draws them in one call (nothing for none).</summary>
    public bool Draw(int count)
    {
        if (count <= 0) return false;
        Upload(count);
        return DrawRange(0, count);
    }

    /// <summary>Uploads the first <paramref name="count"/> staged instances for <see cref="DrawRange"/>.</summary>
    public void Upload(int count)
    {
        if (count > 0) instances.Upload(count * FloatsPerInstance);
    }

    /// <summary>Draws <paramref name="count"/> uploaded instances from <paramref name="first"/> on, in one call
    /// (nothing for none).</summary>
    public bool DrawRange(int first, int count)
    {
        if (count <= 0) return false;
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(instances.Id);
        var stride = FloatsPerInstance * sizeof(float);
        for (var k = 0; k < vec4sPerInstance; k++)
            Rlgl.SetVertexAttribute((uint)(1 + k), 4, GlConstants.Float, false, stride, first * stride + k * 4 * sizeof(float));
        Rlgl.DrawVertexArrayElementsInstanced(0, 6, null, count);
        Rlgl.DisableVertexArray();
        return true;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(cornerBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        instances.Dispose();
    }
}
