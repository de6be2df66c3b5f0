using Engine.Core;

namespace Game.Tests.Fakes;

/// <summary>A backend that records the calls the loop makes, in order, and can be told to fail screenshots.</summary>
internal sealed class RecordingBackend : IBackend
{
    public List<string> Calls { get; } = new();

    public int CloseAfterPresents { get; init; } = int.MaxValue;

    public bool FailScreenshots { get; init; }

    private int presents;

    public bool ShouldClose => presents >= CloseAfterPresents;

    public void PollEvents() => Calls.Add("poll");

    public void Render() => Calls.Add($"render {Time.frameCount}");

    public void TakeScreenshot(string path)
    {
        Calls.Add($"screenshot {Time.frameCount} {path}");
        if (FailScreenshots) throw new IOException("disk full");
    }

    public float PaceFrame()
    {
        presents++;
        Calls.Add("present");
        return 0.05f;
    }

    public void Shutdown() => Calls.Add("shutdown");
}
