using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>One material slot of one renderer to draw this frame.</summary>
internal struct MeshDrawItem
{
    public int batch;
    public MeshRenderer renderer;
    public Material material;

    /// <summary>The renderer's placement this frame, taken once.</summary>
    public System.Numerics.Matrix4x4 placement;
}
