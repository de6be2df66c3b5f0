using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// GL state shared by the see-through overlay passes (ground marks, particles): depth tested but not written,
/// both faces drawn, premultiplied-alpha blending.
/// </summary>
internal static class BlendedOverlay
{
    public static void Begin(uint shaderId)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactors(GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd);
        Rlgl.SetBlendMode(BlendMode.Custom);
        Rlgl.EnableShader(shaderId);
    }

    public static void End()
    {
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
