/*
 * Points the paced depositing of ResourcesSilo at the bag's wood.
 */
namespace Code.Domain.Resources;

/// <summary>A door's silo for wood.</summary>
public class WoodSilo : ResourcesSilo
{
    public WoodSilo(float depositTime, int initialRequiredResources)
        : base(depositTime, initialRequiredResources)
    {
    }

    /// <summary>
    /// The silo counts what the bag gave, not what was requested.
    /// </summary>
    public override void SpendResources(PlayerBag playerBag, int resourcesToDeposit) =>
        DepositFrom(playerBag.Wood, resourcesToDeposit);
}
