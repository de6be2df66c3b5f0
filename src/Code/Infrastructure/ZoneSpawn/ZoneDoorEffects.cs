using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>
/// The stage's one effects component for its doors: the resources flying into a door while it is paid, and
/// the opening of the room behind it. Flights wait in one queue and start one a frame; at most
/// <see cref="maxEffectResources"/> of one kind may wait, further requests of that kind are dropped, and
/// after <see cref="clearQueueDelay"/> seconds without a request the counts start again from nothing.
/// </summary>
public class ZoneDoorEffects : Behaviour
{
    // World units the next room's scenery is lifted before it drops into place.
    private const float SpawnLift = 5f;

    /// <summary>Templates of the flying resources, by effect index (wood 0, rocks and metal 1, dark orbs 2, runes 3).</summary>
    public Template[] resourcesTemplates = Array.Empty<Template>();

    /// <summary>Seconds of one flight.</summary>
    public float depositDuration;

    /// <summary>World units a flight rises over the midpoint.</summary>
    public float height;

    /// <summary>Seconds the scenery takes to drop into place.</summary>
    public float moveDuration;

    /// <summary>The most requests of one effect index that may wait.</summary>
    public int maxEffectResources;

    /// <summary>Seconds without a request after which the queue and the counts are cleared.</summary>
    public float clearQueueDelay = 1f;

    /// <summary>The latest opening.</summary>
    public Sequence? spawnSequence;

    /// <summary>Waiting requests per effect index.</summary>
    public Dictionary<int, int> instancedEffects = new();

    public Queue<DepositEffectRequest> effectQueue = new();

    /// <summary>Game time, in seconds, of the last request.</summary>
    public float lastEffectCallTime;

    /// <summary>Asks for one resource of effect index <paramref name="resource"/> to fly from
    /// <paramref name="depositorTransform"/> into <paramref name="resourceDepositTransform"/>.</summary>
    public void DoDepositEffect(Transform depositorTransform, Transform resourceDepositTransform, int resource)
    {
        lastEffectCallTime = Time.time;
        instancedEffects.TryGetValue(resource, out var waiting);
        if (waiting >= maxEffectResources)
        {
            return;
        }

        effectQueue.Enqueue(new DepositEffectRequest(depositorTransform, resourceDepositTransform, resource));
        instancedEffects[resource] = waiting + 1;
    }

    /// <summary>Opens a room: shows <paramref name="objectToSpawn"/>, lifts <paramref name="environment"/> and
    /// drops it back over <see cref="moveDuration"/>, then switches <paramref name="colliders"/> off.</summary>
    public void DoSpawnEffect(GameObject objectToSpawn, Transform environment, GameObject colliders)
    {
        spawnSequence = Tween.Sequence();
        objectToSpawn.SetActive(true);
        var restingPosition = environment.position;
        environment.position = restingPosition + Vector3.UnitY * SpawnLift;
        spawnSequence.Append(environment.DOMove(restingPosition, moveDuration));
        spawnSequence.OnComplete(() => colliders.SetActive(false));
    }

    protected override void Update()
    {
        if (effectQueue.Count > 0)
        {
            StartFlight(effectQueue.Dequeue());
            return;
        }

        // The queue is empty here; only the counts are left to start again.
        if (Time.time - lastEffectCallTime > clearQueueDelay)
        {
            instancedEffects.Clear();
        }
    }

    private void StartFlight(DepositEffectRequest request)
    {
        instancedEffects[request.Resource] = instancedEffects.GetValueOrDefault(request.Resource) - 1;
        var depositor = request.DepositorTransform;
        var target = request.ResourceDepositTransform;
        var resource = resourcesTemplates[request.Resource]
            .Instantiate(depositor.position, depositor.rotation, target);
        resource.SetActive(true);
        ResourceFlight.Fly(resource, ResourceFlight.Path(depositor.position, target.position, height), depositDuration);
    }
}
