using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A backend that writes the loop's calls into a journal, measures every frame as 0.05 s and
/// closes after a given number of presented frames.</summary>
internal sealed class PacedBackend : IBackend
{
    private int presents;

    public List<string> Calls { get; } = new();

    public int CloseAfterPresents { get; init; } = int.MaxValue;

    public bool ShouldClose => presents >= CloseAfterPresents;

    public void PollEvents() => Calls.Add("poll");

    public void Render() => Calls.Add($"render {Time.frameCount}");

    public void TakeScreenshot(string path) => Calls.Add("screenshot");

    public float PaceFrame()
    {
        presents++;
        Calls.Add("present");
        return 0.05f;
    }

    public void Shutdown() => Calls.Add("shutdown");
}
