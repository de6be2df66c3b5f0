using Code.Application;
using Engine.Core;

namespace Game.Tests.Reviews;

/// <summary>The scene's pause handler, recording each call by name; paused while the last call was a pause.</summary>
internal sealed class RecordingPause : Behaviour, IPauseHandler
{
    public readonly List<string> calls = new();

    public bool IsPaused => calls.Count > 0 && calls[^1] == "Pause";

    public void Pause() => calls.Add("Pause");

    public void Resume() => calls.Add("Resume");
}
