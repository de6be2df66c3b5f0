using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Makes a menu work with the keyboard and the gamepad. A menu opts in with one component on its container
/// (the object shown while the menu is open), in one line: <c>UiFocusScope.Add(container, Close)</c>.
/// While the container is active and its scope is the <see cref="frontmost"/> one, that scope takes the
/// menu keys:
/// <list type="bullet">
/// <item>the arrows, the d-pad and the left stick (past its dead zone, repeating while held) move a visible
/// focus, an accent frame round the control, to the nearest interactable <see cref="Selectable"/> under
/// the container in that direction; a focused slider takes the steps along its own axis;</item>
/// <item>Enter, Space or the pad's A (South) press the focused control;</item>
/// <item>Escape or the pad's B (East) raise <see cref="onCancel"/>, and the menu decides what that means
/// (close it, go back). A scope without cancel listeners lets Escape go on to the game, which reads
/// <see cref="cancelTaken"/> to know whether a menu had it.</item>
/// </list>
/// When the scope opens the focus starts on <see cref="firstSelected"/> or else the first interactable
/// control in hierarchy order; disabled controls are skipped. When the focused control goes (rows rebuilt
/// after a purchase) or becomes disabled, the focus moves to the control at the same place in the menu's
/// order, else the nearest one, the next before the previous. The mouse keeps working as before, and
/// hovering or pressing a control moves the focus to it. WASD stay the game's: while a menu steers its
/// focus (<see cref="directionsTaken"/>) only the arrows and the stick are taken from the walk.
/// </summary>
public sealed class UiFocusScope : Component
{
    private static int opened;
    private Selectable? focused;
    private Image? frame;

    public UiFocusScope() => onCancel = new UiEvent(this);

    /// <summary>Escape or the pad's B while this menu is frontmost. With no listener the key is not taken.</summary>
    public UiEvent onCancel { get; }

    /// <summary>Where the focus starts when the menu opens, if it is interactable then.</summary>
    public Selectable? firstSelected { get; set; }

    /// <summary>The colour of the focus frame (the accent by default).</summary>
    public Color frameColor { get; set; } = UiPalette.Accent;

    /// <summary>The control that has this menu's focus, or null when none is interactable.</summary>
    public Selectable? current => focused;

    /// <summary>The open menu that takes the keys now: of the active scopes, the one on the canvas drawn
    /// on top (screen canvases over world ones, then the higher sorting order), and of equals the one opened
    /// last. Null when no menu is open.</summary>
    public static UiFocusScope? frontmost => FocusNavigator.Frontmost();

    /// <summary>True in a frame whose Escape (or pad B) went to a menu's <see cref="onCancel"/>: the game
    /// leaves it alone (the pause does not toggle).</summary>
    public static bool cancelTaken => FocusNavigator.cancelTaken;

    /// <summary>True while the frontmost menu has a focused control: the arrows, the d-pad and the left
    /// stick are the menu's, and the character does not walk with them.</summary>
    public static bool directionsTaken => FocusNavigator.DirectionsTaken;

    /// <summary>Order of opening, for ties between scopes on the same canvas order.</summary>
    internal int openOrder { get; private set; }

    /// <summary>Where the focus was in the menu's order of controls, to come back to after a rebuild.</summary>
    internal int focusedIndex { get; set; } = -1;

    /// <summary>The frame drawn round the focused control, made the first time it shows. It stands outside
    /// every canvas: the layout pass draws it right after the control, so the menu's own tree stays as built.</summary>
    internal Image Frame
    {
        get
        {
            // Made again if a scene change took it from a scope kept across loads.
            if (frame == null) frame = FocusFrame.Create(frameColor);
            return frame;
        }
    }

    /// <summary>Adds a scope to <paramref name="container"/>; <paramref name="onCancel"/>, when given, is
    /// what Escape and the pad's B do while the menu is frontmost.</summary>
    public static UiFocusScope Add(GameObject container, Action? onCancel = null)
    {
        ArgumentNullException.ThrowIfNull(container);
        var scope = container.AddComponent<UiFocusScope>();
        if (onCancel is not null) scope.onCancel.AddListener(onCancel);
        return scope;
    }

    /// <summary>Moves the focus to <paramref name="control"/>, which must be under this scope.</summary>
    public void Focus(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (FocusSearch.OwnerOf(control) != this)
            throw new ArgumentException($"'{control.name}' is not a control of the menu '{name}'.", nameof(control));
        SetCurrent(control);
        FocusSearch.Reveal(control);
    }

    internal void SetCurrent(Selectable? control)
    {
        focused = control;
        FocusNavigator.FocusChanged(this);
    }

    /// <summary>Raises the cancel; false when no listener wants it.</summary>
    internal bool Cancel()
    {
        if (onCancel.listenerCount == 0) return false;
        onCancel.Invoke();
        return true;
    }

    protected override void OnEnable()
    {
        openOrder = ++opened;
        focused = null;
        focusedIndex = -1;
        FocusNavigator.Register(this);
    }

    protected override void OnDisable() => FocusNavigator.Unregister(this);

    protected override void OnDestroy()
    {
        if (frame is not null) Destroy(frame.gameObject);
    }
}
