namespace Engine.Core;

/// <summary>A backend that deliberately does as little as possible: no window, no drawing.</summary>
public sealed class NullBackend : IBackend
{
    public bool ShouldClose => false;

    public void PollEvents() { }

    public void Render() { }

    public void TakeScreenshot(string path) { }

    public float PaceFrame() => 0f;

    public void Shutdown() { }
}
