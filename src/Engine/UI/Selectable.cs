using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The base of the controls (buttons, sliders): interactable or not, and a tint on
/// <see cref="targetGraphic"/> for each state — normal, highlighted (mouse over, or a finger on it),
/// pressed, disabled. A control is disabled when <see cref="interactable"/> is false or a
/// <see cref="CanvasGroup"/> above it is not interactable. In a menu with a <see cref="UiFocusScope"/> the
/// control with the focus looks highlighted too, the keys press it (<see cref="OnSubmit"/>) and may step it
/// (<see cref="OnMove"/>), and the pointer going over it or down on it gives it the focus.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeElapsed;
    private bool fadeStarted;
    private int inside;
    private int pressed;

    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the state (usually the control's background image).</summary>
    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.Default;

    public RectTransform rectTransform => RectTransform.On(gameObject);

    /// <summary>Set by the layout pass: every group above allows interaction.</summary>
    internal bool groupsAllowInteraction { get; set; } = true;

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pressed > 0 && inside > 0) return SelectionState.Pressed;
            return inside > 0 || hasFocus ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True while it shows the focus of the frontmost menu.</summary>
    public bool hasFocus => ReferenceEquals(FocusNavigator.shown, this) && isActiveAndEnabled;

    /// <summary>True when it answers touches now: enabled, active, interactable and not in a disabled group.</summary>
    public bool IsInteractable() => interactable && groupsAllowInteraction && isActiveAndEnabled;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed++;
        FocusNavigator.Pointed(this);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressed = Math.Max(0, pressed - 1);

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        inside++;
        FocusNavigator.Pointed(this);
    }

    public virtual void OnPointerExit(PointerEventData eventData) => inside = Math.Max(0, inside - 1);

    /// <summary>Enter, Space or the pad's A pressed while it has the focus. A button clicks; others do nothing.</summary>
    protected internal virtual void OnSubmit() { }

    /// <summary>A focus step pressed while it has the focus; true when the control used it itself (a slider
    /// along its axis), false to let the focus move on.</summary>
    protected internal virtual bool OnMove(MoveDirection direction) => false;

    /// <summary>Moves the target's tint towards the current state's colour (called once a frame).</summary>
    internal void UpdateLook(float unscaledDeltaTime)
    {
        var target = colors.ColorFor(currentSelectionState);
        if (!fadeStarted || target != fadeTo)
        {
            fadeFrom = fadeStarted ? CurrentTint() : target;
            fadeTo = target;
            fadeElapsed = 0f;
            fadeStarted = true;
        }
        fadeElapsed += unscaledDeltaTime;
        if (targetGraphic != null) targetGraphic.tint = CurrentTint();
    }

    protected override void Awake()
    {
        RectTransform.On(gameObject);
        targetGraphic ??= gameObject.GetComponent<Graphic>();
    }

    protected override void OnEnable() => UiSystem.Register(this);

    protected override void OnDisable()
    {
        inside = pressed = 0;
        fadeStarted = false;
        UiSystem.Unregister(this);
        if (targetGraphic != null) targetGraphic.tint = colors.normalColor * colors.colorMultiplier;
    }

    private Color CurrentTint()
    {
        var d = colors.fadeDuration;
        return d <= 0f || fadeElapsed >= d ? fadeTo : Color.LerpUnclamped(fadeFrom, fadeTo, fadeElapsed / d);
    }
}
