using Code.Infrastructure.LootResources;
using Engine.Core;

namespace Game.Reporting;

/// <summary>
/// On a pickup: counts it in <see cref="RunTally"/> when it goes having been collected — it could be
/// collected once (its spawn motion over) and no longer can be (the collection shut it). A pickup that
/// goes with its scene while still lying about is not counted.
/// </summary>
public sealed class PickupTally : Behaviour
{
    public Resource pickup = null!;

    private bool collectable;

    protected override void LateUpdate()
    {
        if (pickup is not null && pickup.canBeHarvested) collectable = true;
    }

    protected override void OnDestroy()
    {
        if (pickup is not null && (collectable || pickup.IsHarvested) && !pickup.canBeHarvested) RunTally.CountPickup();
    }
}
