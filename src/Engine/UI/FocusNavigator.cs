using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Hands the menu keys to the frontmost open <see cref="UiFocusScope"/> in the frame's input slot, after
/// the device events and the pointers had theirs and before any Update, so the game's own key readers
/// (the pause) already know whether a menu took Escape. In one frame: the focus is checked (a control gone
/// or disabled gives it to its neighbour), then a cancel, else a press, else a move is handled. It joins
/// the loop when the first scope opens.
/// </summary>
internal sealed class FocusNavigator : EngineSystem
{
    private static readonly FocusNavigator instance = new();
    private static readonly List<UiFocusScope> scopes = new();
    private static readonly List<Selectable> controls = new(32);
    private static readonly MenuKeys keys = new();
    private static UiFocusScope? front;

    static FocusNavigator() => EngineLoop.AddSystem(instance);

    public override int Order => SystemOrder.MenuKeys;

    /// <summary>Escape or the pad's B went to a menu this frame.</summary>
    public static bool cancelTaken { get; private set; }

    /// <summary>The frontmost scope as of this frame's input slot.</summary>
    public static UiFocusScope? shownScope => front;

    /// <summary>The control showing the focus: the frontmost scope's, as of the input slot or a later
    /// change (a hover, a menu's own call).</summary>
    public static Selectable? shown { get; private set; }

    public static bool DirectionsTaken =>
        front is not null && front.isActiveAndEnabled && shown is not null && shown.isActiveAndEnabled;

    public static void Register(UiFocusScope scope)
    {
        if (!scopes.Contains(scope)) scopes.Add(scope);
    }

    public static void Unregister(UiFocusScope scope)
    {
        scopes.Remove(scope);
        if (!ReferenceEquals(front, scope)) return;
        front = null;
        shown = null;
    }

    public static void FocusChanged(UiFocusScope scope)
    {
        if (ReferenceEquals(front, scope)) shown = scope.current;
    }

    /// <summary>A control the pointer went over or down on takes the focus of its menu.</summary>
    public static void Pointed(Selectable control)
    {
        if (!control.IsInteractable()) return;
        var owner = FocusSearch.OwnerOf(control);
        if (owner is not null && !ReferenceEquals(owner.current, control)) owner.SetCurrent(control);
    }

    public static UiFocusScope? Frontmost()
    {
        UiFocusScope? best = null;
        var bestKey = (tier: 0, order: 0);
        for (var i = 0; i < scopes.Count; i++)
        {
            var scope = scopes[i];
            if (!scope.isActiveAndEnabled) continue;
            var key = SortKey(scope);
            if (best is null || key.CompareTo(bestKey) > 0 || (key == bestKey && scope.openOrder > best.openOrder))
            {
                best = scope;
                bestKey = key;
            }
        }
        return best;
    }

    public override void Input()
    {
        cancelTaken = false;
        var scope = Frontmost();
        // A key or stick held from before (the walk into a store) does not run on into the menu.
        if (!ReferenceEquals(scope, front)) keys.Release();
        front = scope;
        var move = keys.ReadMove(Time.unscaledTime);
        if (scope is null)
        {
            shown = null;
            return;
        }
        // Focus moves read the controls' rectangles: laid out afresh for this frame's input.
        _ = UiSystem.Current;
        FocusSearch.Validate(scope, controls);
        if (MenuKeys.CancelPressed() && scope.Cancel()) cancelTaken = true;
        else if (MenuKeys.SubmitPressed()) Submit(scope.current);
        else if (move != MoveDirection.None) Move(scope, move);
        shown = scope.isActiveAndEnabled ? scope.current : null;
    }

    public override void OnReset()
    {
        scopes.Clear();
        controls.Clear();
        keys.Release();
        front = null;
        shown = null;
        cancelTaken = false;
    }

    private static void Submit(Selectable? control)
    {
        if (control is null) return;
        try { control.OnSubmit(); }
        catch (Exception e) { EngineLoop.ReportException(e, control); }
    }

    private static void Move(UiFocusScope scope, MoveDirection direction)
    {
        var from = scope.current;
        if (from is null) return;
        try
        {
            if (from.OnMove(direction)) return;
        }
        catch (Exception e)
        {
            EngineLoop.ReportException(e, from);
            return;
        }
        var next = FocusSearch.Nearest(from, direction, controls);
        if (next is null) return;
        scope.SetCurrent(next);
        scope.focusedIndex = controls.IndexOf(next);
        FocusSearch.Reveal(next);
    }

    /// <summary>Screen canvases over world ones, then by sorting order; a scope on no canvas comes last.</summary>
    private static (int tier, int order) SortKey(UiFocusScope scope)
    {
        var canvas = scope.gameObject.GetComponent<RectTransform>()?.canvas ?? scope.GetComponentInParent<Canvas>();
        if (canvas is null) return (0, 0);
        return (canvas.renderMode == RenderMode.ScreenSpaceOverlay ? 2 : 1, canvas.sortingOrder);
    }
}
