using System.Numerics;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Pooling;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.LootResources;

/// <summary>
/// A pickup's motion: the spring from the body to its landing point, the spin about its own vertical axis,
/// the hop when claimed and the straight flight to the character after it.
/// </summary>
public class ResourceEffects : Behaviour, IReusedPart
{
    // Seconds of the spring from the body to the landing point.
    private const float SpawnSeconds = 0.5f;

    // Seconds of the hop when the pickup is claimed.
    private const float HarvestHopSeconds = 0.35f;

    // World units the hop rises, and goes towards the character.
    private const float HopHeight = 0.5f;
    private const float HopTowardsPlayer = 0.25f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 50f;

    /// <summary>World units per second of the flight to the character.</summary>
    public float movementSpeed = 6f;

    public Transform myTransform = null!;

    public Transform? playerTransform;

    public bool isBeingHarvested;

    public Tween? harvestTween;

    /// <summary>Springs to <paramref name="spawnPosition"/>; <paramref name="resource"/> may be collected once there.</summary>
    public void DoSpawnEffect(Vector3 spawnPosition, Resource resource)
    {
        myTransform.DOMove(spawnPosition, SpawnSeconds)
            .SetEase(Ease.InOutQuad)
            .OnComplete(resource.EnableHarvesting);
    }

    /// <summary>The hop up and towards <paramref name="player"/>; the flight starts when it ends.</summary>
    public void DoHarvestEffect(Transform player)
    {
        playerTransform = player;
        var position = myTransform.position;
        var direction = (player.position - position).UnitOrZero();
        var target = position + Vector3.UnitY * HopHeight + direction * HopTowardsPlayer;
        harvestTween = myTransform.DOMove(target, HarvestHopSeconds)
            .SetEase(Ease.InOutSine)
            .OnComplete(StartHarvesting);
    }

    public void StartHarvesting() => isBeingHarvested = true;

    /// <summary>One step of the flight, landing exactly on the character when closer than a step.</summary>
    public void MoveTowardsPlayer()
    {
        if (playerTransform is null)
        {
            return;
        }

        myTransform.position = Mathf.MoveTowards(
            myTransform.position, playerTransform.position, movementSpeed * Time.deltaTime);
    }

    protected override void Awake()
    {
        myTransform = transform;
    }

    protected override void Update()
    {
        myTransform.Rotate(Vector3.UnitY, rotationSpeed * Time.deltaTime);
        if (isBeingHarvested)
        {
            MoveTowardsPlayer();
        }
    }

    void IReusedPart.Reuse()
    {
        playerTransform = null;
        isBeingHarvested = false;
        harvestTween = null;
    }

    // Switched off to be kept, a pickup stops its hop as a destroyed one does.
    protected override void OnDisable()
    {
        harvestTween?.Kill();
        harvestTween = null;
    }

    protected override void OnDestroy()
    {
        // Tweens of the transform stop with it anyway; this also drops the reference.
        harvestTween?.Kill();
        harvestTween = null;
    }
}
