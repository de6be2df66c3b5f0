using Code.Infrastructure.EnemySpawners;
using Engine.Core;

namespace Code.Infrastructure.UI;

/// <summary>The settings menu of a stage, which pauses the game while it is open.</summary>
public class SettingsMenu : Behaviour
{
    public PauseHandler? pauseHandler;

    public void Configure(PauseHandler pauseHandler) => this.pauseHandler = pauseHandler;

    public void ToggleMenuContainer()
    {
    }

    public void CloseMenuContainer()
    {
    }
}
