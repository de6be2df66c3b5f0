using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Runs the UI once a frame: after LateUpdate (when cameras and game code have moved things) it updates
/// the controls' looks and lays out every canvas for drawing; at the start of the input slot it lays out
/// again (the window may have been resized) and hands finger events to the pointer dispatch. It joins
/// the loop when the first canvas or control wakes.
/// </summary>
internal sealed class UiSystem : EngineSystem
{
    private static readonly UiSystem instance = new();
    private static readonly List<Canvas> canvases = new();
    private static readonly List<Selectable> selectables = new();
    private static readonly UiLayoutPass pass = new();
    private static readonly UiInput input = new();

    static UiSystem()
    {
        EngineLoop.AddSystem(instance);
        InputSystem.SetListener(input);
    }

    /// <summary>After the camera follow and other late work; layout runs just before drawing.</summary>
    public override int Order => SystemOrder.Ui;

    internal static UiLayoutPass Pass => pass;

    internal static UiInput Pointers => input;

    public static void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public static void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public static void Register(Selectable selectable)
    {
        if (!selectables.Contains(selectable)) selectables.Add(selectable);
    }

    public static void Unregister(Selectable selectable) => selectables.Remove(selectable);

    /// <summary>Lays every canvas out now.</summary>
    public static void Refresh() => pass.Run(canvases);

    public override void AfterLateUpdate()
    {
        var dt = Time.unscaledDeltaTime;
        for (var i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            try { s.UpdateLook(dt); }
            catch (Exception e) { EngineLoop.ReportException(e, s); }
        }
        Refresh();
    }

    public override void OnReset()
    {
        canvases.Clear();
        selectables.Clear();
        pass.world.Clear();
        pass.screen.Clear();
        input.Reset();
        Canvas.ResetSettings();
        TextMetrics.measurer = null!;
    }
}
