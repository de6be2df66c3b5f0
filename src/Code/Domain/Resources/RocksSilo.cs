/*
 * Points the paced depositing of ResourcesSilo at the bag's rocks.
 */
namespace Code.Domain.Resources;

/// <summary>A door's silo for rocks.</summary>
public class RocksSilo : ResourcesSilo
{
    /// <summary>
    /// A requirement of exactly 1 overrides depositTime with 0.1 seconds.
    /// </summary>
    public RocksSilo(float depositTime, int initialRequiredResources)
        : base(depositTime, initialRequiredResources)
    {
    }

    public override void SpendResources(PlayerBag playerBag, int resourcesToDeposit) =>
        DepositFrom(playerBag.rocks, resourcesToDeposit);
}
