namespace Engine.Input;

/// <summary>
/// Finger events: <see cref="FingerDown"/>, <see cref="FingerMove"/> and <see cref="FingerUp"/> are raised
/// in the frame's input slot, in the order the devices (or <see cref="InputSystem"/>'s injections) reported
/// them, and only while touch support is switched on (<see cref="TouchSupport.Enable"/>). The mouse's left
/// button is finger 0. Positions are screen pixels from the lower-left corner.
/// </summary>
public static class Touch
{
    /// <summary>A finger went down.</summary>
    public static event Action<Finger>? FingerDown
    {
        add => InputSystem.State.down.Add(value);
        remove => InputSystem.State.down.Remove(value);
    }

    /// <summary>A finger that is down moved.</summary>
    public static event Action<Finger>? FingerMove
    {
        add => InputSystem.State.move.Add(value);
        remove => InputSystem.State.move.Remove(value);
    }

    /// <summary>A finger was lifted (or its touch was cancelled by the system).</summary>
    public static event Action<Finger>? FingerUp
    {
        add => InputSystem.State.up.Add(value);
        remove => InputSystem.State.up.Remove(value);
    }

    /// <summary>Fingers down right now.</summary>
    public static int activeFingerCount => InputSystem.State.ActiveCount;

    /// <summary>The <paramref name="i"/>-th finger that is down, in id order.</summary>
    public static Finger GetActiveFinger(int i) => InputSystem.State.GetActive(i);

    /// <summary>The finger with this id (active or not).</summary>
    public static Finger GetFinger(int id) => InputSystem.State.Get(id);
}
