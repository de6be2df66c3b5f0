using Code.Application;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>A pause handler that records each call by name.</summary>
internal sealed class RecordingPauseHandler : IPauseHandler
{
    public readonly List<string> calls = new();

    public void Pause() => calls.Add("Pause");

    public void Resume() => calls.Add("Resume");
}
