using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The rendering model's frame work: after LateUpdate (when everything has moved) each model with a far
/// version picks the one for its distance from the main camera, and the trails record where their objects
/// are now. On an engine reset the draw lists and the settings go back to their start.
/// </summary>
internal sealed class RenderingSystem : EngineSystem
{
    /// <summary>Late in the slot: after camera rigs and UI layout that also run after LateUpdate.</summary>
    public override int Order => SystemOrder.Rendering;

    public override void AfterLateUpdate()
    {
        ChooseLevelsOfDetail();
        var trails = RenderWorld.Trails.Span;
        var now = Time.time;
        for (var i = 0; i < trails.Length; i++) trails[i].Sample(now);
    }

    private static void ChooseLevelsOfDetail()
    {
        var groups = RenderWorld.LodGroups.Span;
        if (groups.Length == 0 || Camera.main is not { } camera) return;
        var eye = camera.transform.position;
        for (var i = 0; i < groups.Length; i++) groups[i].Choose(eye);
    }

    public override void OnReset()
    {
        RenderWorld.ClearAll();
        RenderSettings.ResetToDefaults();
        RenderQuality.ResetToDefaults();
        Screen.ResetToDefault();
    }
}
