namespace Engine.Input;

/// <summary>An engine part (the UI) that sees every finger event before the public subscribers do, and
/// hears when the frame's events are all applied (pointer hover, wheel).</summary>
internal interface IFingerListener
{
    void BeforeEvents();

    void OnFingerDown(Finger finger);

    void OnFingerMove(Finger finger);

    void OnFingerUp(Finger finger);

    void AfterEvents();
}
