namespace Engine.Raylib.Rendering;

/// <summary>The few OpenGL enumerants rlgl takes as plain numbers.</summary>
internal static class GlConstants
{
    public const int Float = 0x1406;
    public const int One = 1;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int FuncAdd = 0x8006;

    /// <summary>rlgl's face names for <c>rlSetCullFace</c>.</summary>
    public const int CullFront = 0;
    public const int CullBack = 1;
}
