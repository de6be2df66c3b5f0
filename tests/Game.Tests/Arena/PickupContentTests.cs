/*
 * Instantiates each pickup template in a freshly reset engine and checks its components, its
 * layers and half a second of its motion, then checks that no mesh is used twice across the
 * templates. Both tests draw on the same table of kinds, so a pickup added there is covered by
 * each.
 */
using System.Numerics;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Stages;
using Game.Templates;
using N = Game.Templates.Pickups.PickupTemplateNames;

namespace Game.Tests.Arena;

/// <summary>The six pickup templates: each its own resource, a trigger on the pickup layer, a look, and a spin.</summary>
public class PickupContentTests
{
    public static TheoryData<string, Type> Kinds => new()
    {
        { N.Gold, typeof(GoldResource) },
        { N.Wood, typeof(WoodResource) },
        { N.Rock, typeof(RockResource) },
        { N.DarkOrb, typeof(DarkOrbResource) },
        { N.Rune, typeof(RuneResource) },
        { N.Metal, typeof(MetalResource) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPickup_IsItsKind_OnThePickupLayer_AndSpinsWhereItLies(string template, Type kind)
    {
        EngineLoop.Reset();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        var go = Engine.Core.Templates.Get(template).Instantiate(new Vector3(0f, 1f, 0f), Quaternion.Identity);

        var pickup = go.GetComponent<Resource>()!;
        // IsType wants the exact type, so a subclass of the expected resource would fail.
        Assert.IsType(kind, pickup);
        Assert.Equal(GameLayers.Pickup, go.layer);
        Assert.True(Assert.IsType<SphereCollider>(go.GetComponent<Collider>()).isTrigger);
        Assert.Null(go.GetComponent<Rigidbody>());
        Assert.True(pickup.playerLayer.Contains(GameLayers.Player));
        Assert.Same(go.GetComponent<ResourceEffects>(), pickup.resourceEffects);
        Assert.False(pickup.canBeHarvested);
        Assert.NotEmpty(go.GetComponentsInChildren<MeshRenderer>());
        Assert.NotNull(go.GetComponent<BlobShadow>());
        // Thirty steps of 1/60 s make half a second. A dot product under 0.9 means a turn of more
        // than about 26 degrees; a spin of exactly two turns a second would be back at its start
        // and fail.
        var facing = go.transform.forward;
        for (var i = 0; i < 30; i++) EngineLoop.Step(1f / 60f);
        Assert.True(Vector3.Dot(facing, go.transform.forward) < 0.9f, "the pickup does not spin");
        // Allows a lean of less than about 0.8 degrees, so the turn has to be about the vertical
        // axis.
        Assert.True(go.transform.up.Y > 0.9999f, "the pickup tips over as it spins");
    }

    [Fact]
    public void TheSixPickups_LookApart_EachWithItsOwnMeshes()
    {
        EngineLoop.Reset();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        var seen = new HashSet<Mesh>();
        foreach (var row in Kinds)
        {
            var go = Engine.Core.Templates.Get((string)row[0]).Instantiate();
            // Add returns false for a mesh already in the set, so two renderers within one pickup
            // may not share a mesh either.
            foreach (var renderer in go.GetComponentsInChildren<MeshRenderer>()) Assert.True(seen.Add(renderer.mesh!), $"{row[0]} shares a mesh");
        }
    }
}
