using Code.Application;
using Engine.Core;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// Showing and hiding one of the review menus: the game stands while it is open and goes on when it is
/// hidden. Opening an open menu or hiding a hidden one does nothing, so a click and an Escape in the same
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
        pauseHandler?.Pause();
    }

    /// <summary>Hides the menu; false when it was not open.</summary>
    public bool Close(GameObject menu, IPauseHandler? pauseHandler)
    {
        if (!IsOpen) return false;
        IsOpen = false;
        menu.SetActive(false);
        pauseHandler?.Resume();
        return true;
    }
}
