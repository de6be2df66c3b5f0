using System.Numerics;
using Code.Infrastructure.LootResources;
using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>
/// A developer's heap of resources: <see cref="SpawnResources"/> drops one pickup of each template at the
/// character's feet, each worth <see cref="amountToCreate"/>, collected like any loot.
/// </summary>
public class CreatePlayerResources : Behaviour
{
    /// <summary>Templates of loot pickups, one per kind to drop (scene value).</summary>
    public Template[] resourcesTemplates = [];

    public int amountToCreate = 250;

    /// <summary>The panel button's work: the heap at the character of the scene, when there is one.</summary>
    public void SpawnResources()
    {
        var bag = FindObjectOfType<PlayerResourcesBag>();
        if (bag is null)
        {
            Log.Warning("[CreatePlayerResources] The scene has no character to drop resources at.");
            return;
        }
        CreateResources(bag.transform.position);
    }

    public void CreateResources(Vector3 position)
    {
        foreach (var template in resourcesTemplates)
        {
            var pickup = template.Instantiate<Resource>(position, Quaternion.Identity);
            pickup.Spawn(amountToCreate, position);
        }
        Log.Info($"[CreatePlayerResources] {resourcesTemplates.Length} pickups of {amountToCreate} dropped at the character.");
    }
}
