/*
 * Raises Player.Damage, which Shoot adds to each fired projectile, and later subtracts the same
 * field, so damageIncrease must not change in between.
 */
namespace Code.Domain.LicheUpgrades;

/// <summary>Adds bonus damage to every shot while it runs.</summary>
public class LicheDamageUpgrade : LicheUpgrade
{
    public int damageIncrease;

    public LicheDamageUpgrade(Player player, float upgradeTime, int damageIncrease)
        : base(upgradeTime, player)
    {
        this.damageIncrease = damageIncrease;
    }

    public override void ApplyUpgrade()
    {
        player.CurrentUpgrade = this;
        player.Damage += damageIncrease;
    }

    /// <summary>
    /// Must run once per ApplyUpgrade: with an increase of 3, a second call leaves Damage 3 too
    /// low.
    /// </summary>
    public override void RemoveUpgrade() => player.Damage -= damageIncrease;
}
