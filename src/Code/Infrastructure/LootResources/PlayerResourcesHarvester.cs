using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.LootResources;

/// <summary>
/// The character's pickup detector: every tenth frame it claims the pickups within
/// <see cref="radarRadius"/>, at most <see cref="MaxResources"/> a check (later checks find the rest).
/// </summary>
public class PlayerResourcesHarvester : Behaviour
{
    /// <summary>Pickups claimed at most per check.</summary>
    public const int MaxResources = 10;

    // The check runs on frames whose number is a multiple of this, to spare the physics queries.
    private const int CheckEveryFrames = 10;

    /// <summary>Layers of the pickups (scene value).</summary>
    public LayerMask resourcesLayer;

    /// <summary>World units.</summary>
    public float radarRadius = 6f;

    public Transform myTransform = null!;

    // One buffer for every check.
    private readonly Collider[] results = new Collider[MaxResources];

    public void CheckForNearbyResources()
    {
        var found = Physics.OverlapSphereNonAlloc(myTransform.position, radarRadius, results, resourcesLayer);
        HarvestDetectedResources(found, results);
    }

    public void HarvestDetectedResources(int resourcesDetected, Collider[] detected)
    {
        for (var i = 0; i < resourcesDetected; i++)
        {
            var resource = detected[i].GetComponent<Resource>();
            detected[i] = null!;
            resource?.Harvest(myTransform);
        }
    }

    protected override void Awake()
    {
        myTransform = transform;
    }

    protected override void Update()
    {
        if (Time.frameCount % CheckEveryFrames == 0)
        {
            CheckForNearbyResources();
        }
    }
}
