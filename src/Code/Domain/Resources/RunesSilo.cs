/*
 * Points the paced depositing of ResourcesSilo at the bag's runes.
 */
namespace Code.Domain.Resources;

/// <summary>A door's silo for runes.</summary>
public class RunesSilo : ResourcesSilo
{
    public RunesSilo(float depositTime, int initialRequiredResources)
        : base(depositTime, initialRequiredResources)
    {
    }

    /// <summary>
    /// An empty bag yields 0, so the silo's counts stay put.
    /// </summary>
    public override void SpendResources(PlayerBag playerBag, int resourcesToDeposit) =>
        DepositFrom(playerBag.Runes, resourcesToDeposit);
}
