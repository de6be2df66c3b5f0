/*
 * Points the paced depositing of ResourcesSilo at the bag's metal.
 */
namespace Code.Domain.Resources;

/// <summary>A door's silo for metal.</summary>
public class MetalSilo : ResourcesSilo
{
    public MetalSilo(float depositTime, int initialRequiredResources)
        : base(depositTime, initialRequiredResources)
    {
    }

    /// <summary>
    /// Requests below 1 leave bag and silo unchanged.
    /// </summary>
    public override void SpendResources(PlayerBag playerBag, int resourcesToDeposit) =>
        DepositFrom(playerBag.metal, resourcesToDeposit);
}
