namespace Engine.Input;

/// <summary>What a queued device event says.</summary>
internal enum InputEventKind
{
    FingerDown,
    FingerMove,
    FingerUp,
    FingerCancel,
    PointerPosition,
    Scroll,
    KeyDown,
    KeyUp,
    GamepadConnected,
    GamepadStick,
    GamepadButtonDown,
    GamepadButtonUp,
}
