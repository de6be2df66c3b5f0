using System.Numerics;
using Code.Infrastructure.Pooling;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Art.Pickups;

/// <summary>
/// Keeps a pickup's blob shadow on the floor under it, looking down only after the pickup has moved
/// sideways: a field of lying, spinning loot casts no rays at all.
/// </summary>
public sealed class PickupShadow : Behaviour, IReusedPart
{
    // Metres the pickup may drift sideways before the floor under it is looked for again.
    private const float MoveTolerance = 0.05f;
    private const float RayLength = 30f;

    public BlobShadow shadow = null!;

    public LayerMask groundLayers = LayerMask.Everything;

    private Vector3 lastLook = new(float.NaN);

    // Dropped again elsewhere: the floor is looked for at its first frame, as under a new pickup.
    void IReusedPart.Reuse() => lastLook = new Vector3(float.NaN);

    protected override void LateUpdate()
    {
        var at = transform.position;
        var dx = at.X - lastLook.X;
        var dz = at.Z - lastLook.Z;
        if (dx * dx + dz * dz < MoveTolerance * MoveTolerance) return;
        lastLook = at;
        shadow.groundHeight = Physics.Raycast(at, -Vector3.UnitY, out var hit, RayLength, groundLayers, QueryTriggerInteraction.Ignore)
            ? hit.point.Y
            : at.Y - RayLength;
    }
}
