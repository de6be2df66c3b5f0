namespace Code.Application.LicheUpgradesPresenters;

/// <summary>The kinds of upgrade a shrine's reel card grants.</summary>
public enum LicheUpgradeType
{
    Damage = 0,
    MovementSpeed = 1,
}
