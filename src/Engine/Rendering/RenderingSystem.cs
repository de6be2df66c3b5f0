using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The rendering model's frame work: after LateUpdate (when everything has moved) the trails record
/// where their objects are now. On an engine reset the draw lists and the settings go back to their start.
/// </summary>
internal sealed class RenderingSystem : EngineSystem
{
    /// <summary>Late in the slot: after camera rigs and UI layout that also run after LateUpdate.</summary>
    public override int Order => SystemOrder.Rendering;

    public override void AfterLateUpdate()
    {
        var trails = RenderWorld.Trails.Span;
        var now = Time.time;
        for (var i = 0; i < trails.Length; i++) trails[i].Sample(now);
    }

    public override void OnReset()
    {
        RenderWorld.ClearAll();
        RenderSettings.ResetToDefaults();
        RenderQuality.ResetToDefaults();
        Screen.ResetToDefault();
    }
}
