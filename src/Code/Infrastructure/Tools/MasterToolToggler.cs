using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>
/// Shows the developer tools on developer devices only: <see cref="tools"/> is hidden unless the run's context
/// says dev mode is on. The flag is set by the remote developer-device list, whose fetch may end after the stage
/// has started, so the toggler watches it every frame and shows or hides the tools when it changes. It sits on
/// an object of its own that stays active, since a hidden object is no longer ticked.
/// </summary>
public class MasterToolToggler : Behaviour
{
    /// <summary>The developer tools this toggler shows and hides (scene value).</summary>
    public GameObject? tools;

    private GameContext? context;

    /// <summary>True while the tools are shown.</summary>
    public bool IsShown => tools is not null && tools.activeSelf;

    protected override void Awake()
    {
        if (ServiceLocator.Instance.TryGetService<GameContext>(out var found)) context = found;
        // Decided before the first frame draws, so the tools never flash up on a player's device; a player's
        // log is not told about tools it never had.
        var devMode = IsDevMode();
        Apply(devMode, announce: devMode);
    }

    protected override void Update()
    {
        var devMode = IsDevMode();
        if (devMode != IsShown) Apply(devMode, announce: true);
    }

    private bool IsDevMode() => context?.CommonContextData.isDevModeActive ?? false;

    private void Apply(bool show, bool announce)
    {
        if (tools is null) return;
        tools.SetActive(show);
        if (announce) Log.Info(show ? "Developer tools shown: this device is on the developer list." : "Developer tools hidden: this device is not on the developer list.");
    }
}
