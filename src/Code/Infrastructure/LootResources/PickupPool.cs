using System.Numerics;
using Code.Infrastructure.Pooling;
using Engine.Core;

namespace Code.Infrastructure.LootResources;

/// <summary>
/// The pickups, dropped again once collected instead of made anew. A collected pickup stays in the world
/// until the end of its frame, as a destroyed one would, and is switched off then; a reused one is placed
/// with no rotation, its parts set back (<see cref="IReusedPart"/>, in the order a new one wakes them) and
/// switched on to start again as a new one does.
/// </summary>
public static class PickupPool
{
    private static readonly TemplatePool<Resource> pool = new();

    /// <summary>A pickup of <paramref name="template"/> lying at <paramref name="position"/>, not yet spawned.</summary>
    public static Resource Take(Template template, Vector3 position)
    {
        var pickup = pool.TakeHidden(template);
        if (pickup is null)
        {
            pickup = template.Instantiate<Resource>(position, Quaternion.Identity);
            pickup.pooledFrom = template;
            pickup.reusedParts = pickup.GetComponentsInChildren<IReusedPart>(true);
            return pickup;
        }

        pickup.transform.SetPositionAndRotation(position, Quaternion.Identity);
        for (var i = 0; i < pickup.reusedParts.Length; i++) pickup.reusedParts[i].Reuse();
        pickup.gameObject.ActivateAsNew();
        return pickup;
    }

    /// <summary>Keeps a collected, switched-off pickup for its template's next drop.</summary>
    internal static void Keep(Resource pickup) => pool.Keep(pickup.pooledFrom!, pickup);
}
