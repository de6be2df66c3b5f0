using Code.Application.LicheUpgradesPresenters;
using Engine.Core;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>On a reel card's template: the upgrade the card grants when the reel stops on it (scene values).</summary>
public class ReelItem : Behaviour
{
    public LicheUpgradeType type;

    /// <summary>Damage points, or metres per second of speed, the upgrade adds.</summary>
    public int increaseValue;
}
