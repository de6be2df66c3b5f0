namespace Code.Domain.LicheUpgrades;

/// <summary>
/// Raises the current, beast and human speeds alike while it runs, so a change of form in between
/// keeps the bonus and its removal takes it off all three again.
/// </summary>
public class LicheMovementUpgrade : LicheUpgrade
{
    public float speedModifier;

    public LicheMovementUpgrade(Player player, float upgradeTime, float speedModifier)
        : base(upgradeTime, player)
    {
        this.speedModifier = speedModifier;
    }

    public override void ApplyUpgrade() => player.ModifySpeed(speedModifier);

    public override void RemoveUpgrade() => player.ModifySpeed(-speedModifier);
}
