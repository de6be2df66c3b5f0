using Engine.Core;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>One flying resource waiting to start: from the depositor into the door, of one effect index.</summary>
public readonly struct DepositEffectRequest
{
    public DepositEffectRequest(Transform depositorTransform, Transform resourceDepositTransform, int resource)
    {
        DepositorTransform = depositorTransform;
        ResourceDepositTransform = resourceDepositTransform;
        Resource = resource;
    }

    public Transform DepositorTransform { get; }

    public Transform ResourceDepositTransform { get; }

    /// <summary>The effect index: which template flies.</summary>
    public int Resource { get; }
}
