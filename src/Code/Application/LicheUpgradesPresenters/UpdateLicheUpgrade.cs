using Code.Domain;

namespace Code.Application.LicheUpgradesPresenters;

/// <summary>
/// Runs the player's upgrade time down every frame until the upgrade is over. Like the beast's time it
/// stands still while the game is paused, so a pause never eats the seconds of an upgrade.
/// </summary>
public class UpdateLicheUpgrade
{
    private readonly Player player;

    public UpdateLicheUpgrade(Player player)
    {
        this.player = player;
    }

    public void Execute(float deltaTime)
    {
        if (player.IsStopped || player.CurrentUpgrade.isOver)
        {
            return;
        }

        player.CurrentUpgrade.UpdateUpgradeTime(deltaTime);
    }
}
