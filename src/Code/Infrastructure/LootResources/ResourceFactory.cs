using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.LootResources;

/// <summary>
/// Scatters pickups around a drop point (a dead body): each lands on the ground within a square of side 2
/// around the point, a unit above the ground, or a unit above the point where no ground lies below.
/// </summary>
public class ResourceFactory
{
    // World units above the drop point the landing ray starts from.
    private const float RayStartHeight = 1.25f;

    // World units the pickup floats above where it lands.
    private const float LandingHeight = 1f;

    private readonly Transform spawnPoint;
    private readonly LayerMask groundLayer;

    public ResourceFactory(Transform spawnPoint, LayerMask groundLayer)
    {
        this.spawnPoint = spawnPoint;
        this.groundLayer = groundLayer;
    }

    /// <summary><paramref name="resourceUnits"/> pickups of <paramref name="template"/>, each worth <paramref name="resourceWorth"/>.</summary>
    public void CreateResource(int resourceUnits, int resourceWorth, Template template)
    {
        for (var i = 0; i < resourceUnits; i++)
        {
            var pickup = PickupPool.Take(template, spawnPoint.position);
            pickup.Spawn(resourceWorth, GetRandomRadiusPosition());
        }
    }

    public Vector3 GetRandomRadiusPosition()
    {
        var dx = Rng.Range(-1f, 1f);
        var dz = Rng.Range(-1f, 1f);
        var origin = spawnPoint.position;
        var rayStart = origin + new Vector3(dx, RayStartHeight, dz);
        var landing = Physics.Raycast(rayStart, -Vector3.UnitY, out var hit, float.PositiveInfinity, groundLayer)
            ? hit.point
            : origin;
        return landing + Vector3.UnitY * LandingHeight;
    }
}
