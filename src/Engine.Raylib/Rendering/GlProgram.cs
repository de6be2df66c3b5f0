using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>A linked GLSL program with its uniform locations looked up once by name.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public GlProgram(string name, string vertex, string fragment)
    {
        var vs = Utf8TextCache.Encode(vertex);
        var fs = Utf8TextCache.Encode(fragment);
        fixed (byte* v = vs)
        fixed (byte* f = fs)
        {
            Id = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        }
        if (Id == 0 || Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"The {name} shader did not compile or link (see the log above).");
    }

    public uint Id { get; }

    /// <summary>The location of a uniform (−1 when the shader does not use it).</summary>
    public int Location(string uniform)
    {
        if (locations.TryGetValue(uniform, out var found)) return found;
        var bytes = Utf8TextCache.Encode(uniform);
        fixed (byte* p = bytes) found = Rlgl.GetLocationUniform(Id, (sbyte*)p);
        locations[uniform] = found;
        return found;
    }

    public void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Set(int location, Vector2 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>Uploads an engine (row-vector) matrix so the shader multiplies matrix * vector.</summary>
    public void SetMatrix(int location, Matrix4x4 rowVectorMatrix)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVectorMatrix));
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);
}
