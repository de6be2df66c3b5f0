namespace Code.Domain.LicheUpgrades;

/// <summary>The slot's filler when no upgrade runs; it has no effect.</summary>
public class LicheEmptyUpgrade : LicheUpgrade
{
    public LicheEmptyUpgrade(float upgradeTime, Player player)
        : base(upgradeTime, player)
    {
    }

    public override void ApplyUpgrade()
    {
    }

    public override void RemoveUpgrade()
    {
    }
}
