using System.Numerics;
using Code.Infrastructure.Pooling;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.LootResources;

/// <summary>
/// A pickup lying about: it springs from the dead body to its landing point (not collectable meanwhile),
/// spins, is claimed by the character's detector, hops and flies to the character, and adds its worth to
/// the bag when its trigger volume touches the character. Each kind says which resource it adds. One dropped
/// through <see cref="PickupPool"/> is switched off when collected, and kept to be dropped again.
/// </summary>
public abstract class Resource : Behaviour, IReusedPart
{
    public ResourceEffects resourceEffects = null!;

    /// <summary>Layers of the character's collider (scene value).</summary>
    public LayerMask playerLayer;

    /// <summary>False until the spawn motion ends, and again once collected.</summary>
    public bool canBeHarvested;

    /// <summary>What the pickup adds to the bag.</summary>
    public int amountOfResource;

    /// <summary>Set once the character's detector has claimed the pickup.</summary>
    public bool IsHarvested { get; set; }

    /// <summary>The template of the pool that dropped it and keeps it once collected; null for one made outside the pool.</summary>
    public Template? pooledFrom;

    /// <summary>Its parts that are set back when it is dropped again, found once when it was made.</summary>
    public IReusedPart[] reusedParts = [];

    /// <summary>Collected and waiting for the end of the frame to be switched off and kept.</summary>
    public bool IsSpent { get; private set; }

    /// <summary>Adds <see cref="amountOfResource"/> to the bag and removes the pickup.</summary>
    public abstract void AddResourceToPlayerBag(PlayerResourcesBag playerResourcesBag);

    /// <summary>Sets the worth and starts the spring to <paramref name="spawnPosition"/>.</summary>
    public void Spawn(int amount, Vector3 spawnPosition)
    {
        amountOfResource = amount;
        resourceEffects.DoSpawnEffect(spawnPosition, this);
    }

    public void EnableHarvesting() => canBeHarvested = true;

    void IReusedPart.Reuse()
    {
        canBeHarvested = false;
        IsHarvested = false;
        IsSpent = false;
    }

    public void DisableHarvesting() => canBeHarvested = false;

    /// <summary>Claimed by the detector: starts the hop towards <paramref name="player"/>, once, and only once it may be collected.</summary>
    public void Harvest(Transform player)
    {
        if (IsHarvested || !canBeHarvested)
        {
            return;
        }

        IsHarvested = true;
        resourceEffects.DoHarvestEffect(player);
    }

    protected override void Awake()
    {
        resourceEffects ??= GetComponent<ResourceEffects>()!;
    }

    protected override void OnDisable()
    {
        if (IsSpent) PickupPool.Keep(this);
    }

    protected override void OnTriggerEnter(Collider other) => TryAddToBag(other);

    /// <summary>Removes the collected pickup at the end of the frame: destroyed, or kept by its pool.</summary>
    protected void Remove()
    {
        if (pooledFrom is null)
        {
            Destroy(gameObject);
            return;
        }

        if (IsSpent) return;
        IsSpent = true;
        gameObject.DeactivateAtEndOfFrame();
    }

    protected override void OnTriggerStay(Collider other) => TryAddToBag(other);

    private void TryAddToBag(Collider other)
    {
        if (!canBeHarvested || !playerLayer.Contains(other.gameObject))
        {
            return;
        }

        // Another collider of the player's layers without the bag (a touch volume) does not collect.
        var bag = other.GetComponent<PlayerResourcesBag>();
        if (bag is null)
        {
            return;
        }

        canBeHarvested = false;
        AddResourceToPlayerBag(bag);
    }
}
