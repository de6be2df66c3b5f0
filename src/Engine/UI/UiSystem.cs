using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Runs the UI once a frame: after LateUpdate (when cameras and game code have moved things) it updates
/// the controls' looks and lays out every canvas for drawing; in the input slot it lays out again before
/// the first hit test or focus move (the window may have been resized) and hands finger events to the
/// pointer dispatch. It joins
/// the loop when the first canvas or control wakes.
/// </summary>
internal sealed class UiSystem : EngineSystem
{
    private static readonly UiSystem instance = new();
    private static readonly UiRegistry<Canvas> canvases = new();
    private static readonly UiRegistry<Selectable> selectables = new();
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

    /// <summary>The layout as of now: laid out afresh first when the input slot has begun since the last run
    /// (for hit tests and focus moves; drawing reads <see cref="Pass"/>).</summary>
    internal static UiLayoutPass Current
    {
        get
        {
            if (stale) Refresh();
            return pass;
        }
    }

    // Set when a frame's input slot begins: the window may have been resized, and routines at the end of the
    // last frame may have changed the UI. The layout runs again at the first hit test or focus move of the
    // slot, so frames without pointer or menu input do not lay everything out twice.
    private static bool stale;

    public static void Register(Canvas canvas) => canvases.Add(canvas);

    public static void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public static void Register(Selectable selectable) => selectables.Add(selectable);

    public static void Unregister(Selectable selectable) => selectables.Remove(selectable);

    /// <summary>Lays every canvas out now.</summary>
    public static void Refresh()
    {
        stale = false;
        pass.Run(canvases.Items);
    }

    /// <summary>The layout is out of date until the next run (the input slot begins).</summary>
    internal static void MarkStale() => stale = true;

    public override void AfterLateUpdate()
    {
        var dt = Time.unscaledDeltaTime;
        var list = selectables.Items;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s is null) continue;
            try { s.UpdateLook(dt); }
            catch (Exception e) { EngineLoop.ReportException(e, s); }
        }
        Refresh();
    }

    public override void OnReset()
    {
        canvases.Clear();
        selectables.Clear();
        pass.Clear();
        stale = false;
        input.Reset();
        Canvas.ResetSettings();
        TextMetrics.measurer = null!;
    }
}
