using System.Numerics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.LootResources;
using Engine.Core;

namespace Code.Infrastructure.FTUE;

/// <summary>
/// Tutorial pickups waiting for their moment: once step <see cref="shownAfterStep"/> is on record (0: at
/// once) one pickup of <see cref="pickupTemplate"/> drops at each of <see cref="dropPoints"/>, springing in
/// from above. When the step the pickups are for (<see cref="collectedStep"/>) was already reached on this
/// install, nothing drops: the tutorial gives its pickups once.
/// </summary>
public class FtuePickupDrop : Behaviour
{
    // Metres above its point a pickup springs from, and above the ground it floats, as loot does.
    private const float DropHeight = 3f;
    private const float LandingHeight = 1f;

    public Template? pickupTemplate;

    /// <summary>What each pickup adds to the bag (scene value).</summary>
    public int amountOfResource = 1;

    /// <summary>Points on the ground (scene value).</summary>
    public List<Vector3> dropPoints = new();

    public int shownAfterStep;

    public int collectedStep;

    public GameContext? context;

    protected override void Awake() => context ??= ServiceLocator.Instance.GetService<GameContext>();

    protected override void Start()
    {
        if (context is not null && context.FtueContext.IsFtueCompleted(collectedStep)) Destroy(gameObject);
    }

    protected override void Update()
    {
        if (context is null || (shownAfterStep > 0 && !context.FtueContext.IsFtueCompleted(shownAfterStep))) return;
        Drop();
        Destroy(gameObject);
        enabled = false;
    }

    private void Drop()
    {
        if (pickupTemplate is null) return;
        for (var i = 0; i < dropPoints.Count; i++)
        {
            var ground = dropPoints[i];
            var pickup = pickupTemplate.Instantiate<Resource>(ground + Vector3.UnitY * DropHeight, Quaternion.Identity);
            pickup.Spawn(amountOfResource, ground + Vector3.UnitY * LandingHeight);
        }
    }
}
