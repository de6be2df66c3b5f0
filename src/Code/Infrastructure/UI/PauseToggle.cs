using Code.Application;
using Code.Infrastructure.EnemySpawners;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// The pause of a scene. Escape, or the gamepad's Start, toggles it, unless an open menu took that Escape
/// for its own cancel (<see cref="UiFocusScope.cancelTaken"/>; the pause screen's cancel resumes). Losing the
/// window focus pauses (unless <see cref="pauseOnFocusLoss"/> is off), and regaining it does not resume: the
/// player comes back to a standing game and resumes when ready. It pauses through <see cref="pauseHandler"/> (the scene's
/// <see cref="PauseHandler"/> when none is given) and shows <see cref="pausedView"/> while paused. A menu that
/// holds the pause calls <see cref="Pause"/> and <see cref="Resume"/> and follows <see cref="PausedChanged"/>.
/// Leaving the scene while paused lets the handler go.
/// </summary>
public class PauseToggle : Behaviour
{
    public IPauseHandler? pauseHandler;

    /// <summary>Shown while paused, hidden otherwise.</summary>
    public GameObject? pausedView;

    public bool pauseOnFocusLoss = true;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the game pauses and with false when it resumes.</summary>
    public event Action<bool>? PausedChanged;

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    public void Pause() => Set(true, "Game paused.");

    public void Resume() => Set(false, "Game resumed.");

    protected override void Start()
    {
        pauseHandler ??= FindObjectOfType<PauseHandler>(true);
        pausedView?.SetActive(IsPaused);
    }

    protected override void Update()
    {
        var escape = Keyboard.WasPressed(Key.Escape) && !UiFocusScope.cancelTaken;
        if (escape || Gamepad.WasPressed(GamepadButton.Start)) Toggle();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && pauseOnFocusLoss && !IsPaused)
        {
            Log.Info("The window lost the focus.");
            Pause();
        }
    }

    protected override void OnDestroy()
    {
        if (IsPaused) pauseHandler?.Resume();
    }

    private void Set(bool paused, string line)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        if (paused) pauseHandler?.Pause();
        else pauseHandler?.Resume();
        pausedView?.SetActive(paused);
        Log.Info(line);
        PausedChanged?.Invoke(paused);
    }
}
