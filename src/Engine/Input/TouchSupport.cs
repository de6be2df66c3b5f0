namespace Engine.Input;

/// <summary>
/// Switches delivery of the <see cref="Touch"/> events on and off. Calls nest: each
/// <see cref="Enable"/> wants one <see cref="Disable"/>, and the events flow while at least one caller
/// wants them. Finger state and the UI work either way.
/// </summary>
public static class TouchSupport
{
    /// <summary>True while at least one caller switched support on.</summary>
    public static bool enabled => InputSystem.State.touchSupportCount > 0;

    public static void Enable() => InputSystem.State.touchSupportCount++;

    public static void Disable()
    {
        if (InputSystem.State.touchSupportCount > 0) InputSystem.State.touchSupportCount--;
    }
}
