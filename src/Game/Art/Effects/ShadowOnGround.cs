using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Art.Effects;

/// <summary>
/// Keeps a blob shadow on whatever floor is under its object (a ledge, a ramp), so it does not stay at
/// height 0: one downward ray a frame against <see cref="groundLayers"/>. Over nothing the shadow fades out.
/// </summary>
public sealed class ShadowOnGround : Behaviour
{
    // Metres: rays start a little above the feet and look this far down.
    private const float RayLift = 0.5f;
    private const float RayLength = 30f;

    public BlobShadow shadow = null!;

    public LayerMask groundLayers = LayerMask.Everything;

    protected override void LateUpdate()
    {
        if (shadow is null) return;
        var from = transform.position + new Vector3(0f, RayLift, 0f);
        if (Physics.Raycast(from, -Vector3.UnitY, out var hit, RayLength, groundLayers, QueryTriggerInteraction.Ignore))
        {
            shadow.groundHeight = hit.point.Y;
        }
        else
        {
            // Nothing below: put the ground far down, so the shadow fades as for a great height.
            shadow.groundHeight = transform.position.Y - RayLength;
        }
    }
}
