using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Settings;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// The settings menu, which pauses the game while it is open. Escape or the gamepad's Start opens it and
/// closes it again (unless another open menu took that Escape for its own cancel), and so do its open button
/// (the gear) and its close buttons (the panel's cross and the dimming round it). Opening shows the container
/// with the standard effect and pauses through <see cref="pauseHandler"/>; closing resumes at once and hides
/// the container when its effect ends, storing what changed in the settings. Losing the window's focus opens
/// it too, unless the player turned that off; coming back leaves it open. With no pause handler (the title)
/// it only shows and hides, opened by its button alone and closed by its buttons, Escape or the pad's B. Leaving the scene while it is open lets the handler go.
/// </summary>
public class SettingsMenu : Behaviour
{
    public StandardMenuEffects? menuEffects;
    public Button? openMenuButton;
    public GameObject? menuContainer;
    public Button? closeMenuForegroundButton;
    public Button? closeMenuBackgroundButton;
    public PauseHandler? pauseHandler;

    /// <summary>The panel's keyboard and pad menu; it lets the keys go while the panel closes, so Escape then
    /// opens the menu again.</summary>
    public UiFocusScope? focusScope;

    /// <summary>True from the opening until a close begins.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True while the menu holds the game paused.</summary>
    public bool IsPaused => IsOpen && pauseHandler is not null;

    /// <summary>Raised with true when the menu opens and with false when it begins to close.</summary>
    public event Action<bool>? OpenChanged;

    public void Configure(PauseHandler pauseHandler) => this.pauseHandler = pauseHandler;

    public void ToggleMenuContainer()
    {
        if (IsOpen) CloseMenuContainer();
        else OpenMenuContainer();
    }

    public void CloseMenuContainer()
    {
        var wasOpen = IsOpen;
        IsOpen = false;
        if (focusScope is not null) focusScope.enabled = false;
        if (menuContainer is not null)
        {
            if (menuEffects is not null) menuEffects.DoCloseMenuContainerEffect(menuContainer);
            else menuContainer.SetActive(false);
        }
        if (pauseHandler is not null)
        {
            pauseHandler.Resume();
            if (wasOpen) Log.Info("Game resumed.");
        }
        PlayerSettings.SaveIfChanged();
        if (wasOpen) OpenChanged?.Invoke(false);
    }

    protected override void Awake()
    {
        openMenuButton?.onClick.AddListener(ToggleMenuContainer);
        closeMenuForegroundButton?.onClick.AddListener(CloseMenuContainer);
        closeMenuBackgroundButton?.onClick.AddListener(CloseMenuContainer);
    }

    protected override void Update()
    {
        // Without a pause handler (the title) only its button opens it: Escape there is the title's own.
        if (pauseHandler is null) return;
        var escape = Keyboard.WasPressed(Key.Escape) && !UiFocusScope.cancelTaken;
        if (escape || Gamepad.WasPressed(GamepadButton.Start)) ToggleMenuContainer();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || IsOpen || pauseHandler is null || !PlayerSettings.PauseOnFocusLoss) return;
        Log.Info("The window lost the focus.");
        OpenMenuContainer();
    }

    protected override void OnApplicationQuit() => PlayerSettings.SaveIfChanged();

    protected override void OnDestroy()
    {
        if (IsPaused) pauseHandler!.Resume();
        PlayerSettings.SaveIfChanged();
    }

    private void OpenMenuContainer()
    {
        IsOpen = true;
        if (focusScope is not null) focusScope.enabled = true;
        if (menuContainer is not null)
        {
            menuContainer.SetActive(true);
            menuEffects?.DoOpenMenuContainerEffect();
        }
        if (pauseHandler is not null)
        {
            pauseHandler.Pause();
            Log.Info("Game paused.");
        }
        OpenChanged?.Invoke(true);
    }
}
