using Code.Application;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// Showing and hiding one of the review menus: the game stands while it is open and goes on when it is
/// hidden, both with the menus' shared effect when the menu has one. Opening an open menu or hiding a hidden one does nothing, so a click and an Escape in the same
/// frame close it once and resume the game once.
/// </summary>
public sealed class PausingMenuOpening
{
    public bool IsOpen { get; private set; }

    public void Open(GameObject menu, IPauseHandler? pauseHandler)
    {
        if (IsOpen) return;
        IsOpen = true;
        menu.SetActive(true);
        var scope = menu.GetComponent<UiFocusScope>();
        if (scope is not null) scope.enabled = true;
        menu.GetComponent<StandardMenuEffects>()?.DoOpenMenuContainerEffect();
        pauseHandler?.Pause();
    }

    /// <summary>Hides the menu; false when it was not open.</summary>
    public bool Close(GameObject menu, IPauseHandler? pauseHandler)
    {
        if (!IsOpen) return false;
        IsOpen = false;
        // A closing menu takes no more keys; with its effect it is hidden when the effect ends.
        var scope = menu.GetComponent<UiFocusScope>();
        if (scope is not null) scope.enabled = false;
        var effects = menu.GetComponent<StandardMenuEffects>();
        if (effects is null) menu.SetActive(false);
        else effects.DoCloseMenuContainerEffect(menu);
        pauseHandler?.Resume();
        return true;
    }
}
