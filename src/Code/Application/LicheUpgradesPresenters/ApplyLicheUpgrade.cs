using Code.Domain;
using Code.Domain.LicheUpgrades;

namespace Code.Application.LicheUpgradesPresenters;

/// <summary>
/// Grants the player a timed upgrade from the shrine. One upgrade runs at a time: while one runs, a new one
/// is refused, never replacing or extending it.
/// </summary>
public class ApplyLicheUpgrade
{
    private readonly Player player;

    public ApplyLicheUpgrade(Player player)
    {
        this.player = player;
    }

    /// <summary>The upgrade in force and not over yet, or null when the slot is free (empty or run out).</summary>
    public LicheUpgrade? RunningUpgrade =>
        player.CurrentUpgrade is { isOver: false } upgrade and not LicheEmptyUpgrade ? upgrade : null;

    /// <summary>
    /// Makes an upgrade of <paramref name="upgradeTypeType"/> lasting <paramref name="duration"/> seconds the
    /// player's current one and applies it, unless one is running.
    /// </summary>
    public void Execute(LicheUpgradeType upgradeTypeType, int duration, int increaseValue)
    {
        if (RunningUpgrade is not null)
        {
            return;
        }

        LicheUpgrade upgrade = upgradeTypeType switch
        {
            LicheUpgradeType.MovementSpeed => new LicheMovementUpgrade(player, duration, increaseValue),
            LicheUpgradeType.Damage => new LicheDamageUpgrade(player, duration, increaseValue),
            _ => throw new ArgumentOutOfRangeException(
                nameof(upgradeTypeType), upgradeTypeType, "Tried to apply non-existent liche upgrade"),
        };
        player.CurrentUpgrade = upgrade;
        upgrade.ApplyUpgrade();
    }
}
