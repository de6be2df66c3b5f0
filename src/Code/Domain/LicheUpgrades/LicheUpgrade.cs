namespace Code.Domain.LicheUpgrades;

/// <summary>A timed upgrade of the player. It removes its own effect once its time has run out.</summary>
public abstract class LicheUpgrade
{
    // Seconds left.
    public float upgradeTime;
    public Player player;
    public bool isOver;

    protected LicheUpgrade(float upgradeTime, Player player)
    {
        this.upgradeTime = upgradeTime;
        this.player = player;
    }

    public abstract void ApplyUpgrade();

    public abstract void RemoveUpgrade();

    /// <summary>Counts the time down; at 0 or below the upgrade is over and its effect removed.</summary>
    public void UpdateUpgradeTime(float timeInSeconds)
    {
        upgradeTime -= timeInSeconds;
        if (upgradeTime <= 0f)
        {
            isOver = true;
            RemoveUpgrade();
        }
    }
}
