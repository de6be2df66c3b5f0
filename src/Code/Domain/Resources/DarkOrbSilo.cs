/*
 * Points the paced depositing of ResourcesSilo at the bag's dark orbs.
 */
namespace Code.Domain.Resources;

/// <summary>A door's silo for dark orbs.</summary>
public class DarkOrbSilo : ResourcesSilo
{
    public DarkOrbSilo(float depositTime, int initialRequiredResources)
        : base(depositTime, initialRequiredResources)
    {
    }

    /// <summary>
    /// Asked for 5 with 3 in the bag, it deposits 3.
    /// </summary>
    public override void SpendResources(PlayerBag playerBag, int resourcesToDeposit) =>
        DepositFrom(playerBag.darkOrbs, resourcesToDeposit);
}
