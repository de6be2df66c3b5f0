using Code.Infrastructure.LootResources;
using Code.Infrastructure.Pooling;
using Engine.Core;

namespace Game.Reporting;

/// <summary>
/// On a pickup: counts it in <see cref="RunTally"/> when it goes having been collected — it could be
/// collected once (its spawn motion over) and no longer can be (the collection shut it), or when it is
/// switched off to be kept for another drop once collected. A pickup that goes with its scene while still
/// lying about is not counted, nor again one kept.
/// </summary>
public sealed class PickupTally : Behaviour, IReusedPart
{
    public Resource pickup = null!;

    private bool collectable;
    private bool counted;

    void IReusedPart.Reuse()
    {
        collectable = false;
        counted = false;
    }

    protected override void LateUpdate()
    {
        if (pickup is not null && pickup.canBeHarvested) collectable = true;
    }

    protected override void OnDisable()
    {
        if (pickup is not null && pickup.IsSpent) Count();
    }

    protected override void OnDestroy() => Count();

    private void Count()
    {
        if (counted || pickup is null || !((collectable || pickup.IsHarvested) && !pickup.canBeHarvested)) return;
        counted = true;
        RunTally.CountPickup();
    }
}
