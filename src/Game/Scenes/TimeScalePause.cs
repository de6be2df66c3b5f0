using Code.Application;
using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// The pause of a sample scene, which has no player or enemies to hold: game time stands (the time scale
/// is 0) until it resumes at the scale it had.
/// </summary>
public sealed class TimeScalePause : IPauseHandler
{
    private float scaleBefore = 1f;
    private bool paused;

    public void Pause()
    {
        if (paused) return;
        paused = true;
        scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        Time.timeScale = scaleBefore;
    }
}
