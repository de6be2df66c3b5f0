using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Code.Infrastructure.EnvironmentUtils;

/// <summary>
/// Sits on the character the camera follows. Every tenth frame it sweeps a box along the half of the line
/// of sight nearer to the character and makes what it hits on <see cref="blockingObjectsLayer"/>
/// see-through; what is no longer hit turns opaque again. So a fade reacts within ten frames.
/// </summary>
public class FadeObstructingObjects : Behaviour
{
    /// <summary>Blocking hits counted per check; more along the sweep are left out of that check.</summary>
    public const int MaxHits = 15;

    // The check runs on frames whose number is a multiple of this, to spare the physics queries.
    private const int CheckEveryFrames = 10;

    // World units above the character's feet that the camera looks at.
    private const float TargetHeight = 1f;

    private const float MinDirectionLength = 0.00001f;

    /// <summary>Layers that may block the view (scene value).</summary>
    public LayerMask blockingObjectsLayer;

    /// <summary>Half the edge length of the swept box, world units (scene value).</summary>
    public float raySize;

    /// <summary>Alpha of the see-through materials (scene value).</summary>
    public float dissolveAmount;

    /// <summary>The main camera's transform, found at start.</summary>
    public Transform? mainCamera;

    public Transform myTransform = null!;

    /// <summary>The blocking hits of the last check, one per object, in sweep order; <see cref="hitCount"/> of them are used.</summary>
    public RaycastHit[] hits = new RaycastHit[MaxHits];

    public int hitCount;

    /// <summary>Objects counted as blocking now (see-through), in the order they were first hit.</summary>
    public List<GameObject> fadedObjects = new();

    // The sweep's raw hits, before they are grouped by object; reused so a check allocates nothing.
    private readonly RaycastHit[] sweepHits = new RaycastHit[MaxHits];

    protected override void Start()
    {
        myTransform = transform;
        mainCamera = Camera.main?.transform;
    }

    protected override void Update()
    {
        if (Time.frameCount % CheckEveryFrames != 0 || mainCamera is null)
        {
            return;
        }

        FindBlockingObjects();
        FadeOutNewBlockers();
        FadeInFormerBlockers();
        ClearHits();
    }

    private void FindBlockingObjects()
    {
        var from = mainCamera!.position;
        var to = myTransform.position + Vector3.UnitY * TargetHeight;
        var line = to - from;
        var length = line.Length();
        var direction = length > MinDirectionLength ? line / length : Vector3.Zero;
        var found = Physics.BoxCastNonAlloc(
            (from + to) * 0.5f, new Vector3(raySize), direction, sweepHits, Quaternion.Identity, length * 0.5f,
            blockingObjectsLayer);
        hitCount = 0;
        for (var i = 0; i < found; i++)
        {
            var hit = sweepHits[i];
            sweepHits[i] = default;
            if (hit.collider is not null && IndexOfHit(hit.collider.gameObject) < 0)
            {
                hits[hitCount++] = hit;
            }
        }
    }

    private void FadeOutNewBlockers()
    {
        for (var i = 0; i < hitCount; i++)
        {
            var blocker = hits[i].collider!.gameObject;
            if (fadedObjects.Contains(blocker))
            {
                continue;
            }

            fadedObjects.Add(blocker);
            blocker.GetComponent<EnvironmentBlockingObject>()?.DoFadeOutSequence(dissolveAmount);
        }
    }

    private void FadeInFormerBlockers()
    {
        var i = 0;
        while (i < fadedObjects.Count)
        {
            var faded = fadedObjects[i];
            if (IndexOfHit(faded) >= 0)
            {
                i++;
                continue;
            }

            fadedObjects.RemoveAt(i);
            if (faded != null)
            {
                faded.GetComponent<EnvironmentBlockingObject>()?.DoFadeInSequence();
            }
        }
    }

    private void ClearHits()
    {
        for (var i = 0; i < hitCount; i++)
        {
            hits[i] = default;
        }

        hitCount = 0;
    }

    private int IndexOfHit(GameObject blocker)
    {
        for (var i = 0; i < hitCount; i++)
        {
            if (ReferenceEquals(hits[i].collider!.gameObject, blocker))
            {
                return i;
            }
        }

        return -1;
    }
}
