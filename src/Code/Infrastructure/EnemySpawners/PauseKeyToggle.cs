using Engine.Core;
using Engine.Input;

namespace Code.Infrastructure.EnemySpawners;

/// <summary>
/// The settings key for now: Escape, or the gamepad's Start, pauses the game through the scene's
/// <see cref="PauseHandler"/>, and pressed again resumes it. The settings menu takes this over later.
/// </summary>
public class PauseKeyToggle : Behaviour
{
    public PauseHandler? pauseHandler;

    /// <summary>Whether this key has paused the game.</summary>
    public bool isPaused;

    protected override void Start()
    {
        pauseHandler ??= FindObjectOfType<PauseHandler>(true);
    }

    protected override void Update()
    {
        if (pauseHandler is null || !(Keyboard.WasPressed(Key.Escape) || Gamepad.WasPressed(GamepadButton.Start)))
        {
            return;
        }

        isPaused = !isPaused;
        if (isPaused)
        {
            pauseHandler.Pause();
        }
        else
        {
            pauseHandler.Resume();
        }
    }
}
