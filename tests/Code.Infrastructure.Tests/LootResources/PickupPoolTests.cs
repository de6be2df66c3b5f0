/*
 * Checks that a collected pickup is switched off and handed out again by the pool, as long as the
 * scene it lies in is still the active one. Each test loads a rig with the character at the
 * origin, takes a pickup through the local Drop and steps past the spawn motion, so that the
 * character collects it by touch.
 */
using System.Numerics;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.LootResources;

public sealed class PickupPoolTests
{
    private static readonly Vector3 Landing = new(0f, 1f, 0f);

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a reset engine and the same
    /// random seed.
    /// </summary>
    public PickupPoolTests()
    {
        EngineLoop.Reset();
        Rng.InitState(3);
    }

    [Fact]
    public void APickupDroppedAgainOnceCollected_IsTheSameObject_AndSpringsLiesAndIsCollectedAsANewOne()
    {
        var rig = LootRig.Load(Vector3.Zero);
        var gold = Templates.Get(ArenaIds.GoldPickup);
        var first = Drop(gold, 5, new Vector3(0.2f, 0f, 0f));
        LootRig.Seconds(0.6f);
        Assert.Equal(5, rig.Model.gold.Amount);
        Assert.False(first.gameObject.activeSelf);
        // Turned while out of use, so the identity check below shows that taking it again resets
        // the rotation.
        first.transform.rotation = Rotations.Euler(0f, 40f, 0f);

        var again = Drop(gold, 7, new Vector3(0.2f, 0f, 0f));
        Assert.Same(first, again);
        Assert.Equal(Quaternion.Identity, again.transform.rotation);
        Assert.False(again.IsHarvested);
        // The reused pickup must go through its spawn motion again: at 0.45 seconds a claim is
        // still refused and the gold stays 5, and a tenth of a second later the touch brings it to
        // 5 + 7 = 12.
        LootRig.Seconds(0.45f);
        again.Harvest(rig.Character.transform);
        Assert.False(again.IsHarvested);
        Assert.Equal(5, rig.Model.gold.Amount);

        LootRig.Seconds(0.1f);
        Assert.Equal(12, rig.Model.gold.Amount);
        Assert.False(again.gameObject.activeSelf);
    }

    [Fact]
    public void ACollectedPickup_IsOutOfTheWorldAfterItsFrame_AndCollectedOnce()
    {
        var rig = LootRig.Load(Vector3.Zero);
        var pickup = Drop(Templates.Get(ArenaIds.GoldPickup), 5, Vector3.Zero);
        LootRig.Seconds(0.6f);

        Assert.False(pickup.gameObject.activeSelf);
        var found = new Collider[4];
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(Landing, 2f, found, 1 << TestLayers.Pickup, QueryTriggerInteraction.Collide));
        // A second collection in this time would bring the gold to 10.
        LootRig.Seconds(0.5f);
        Assert.Equal(5, rig.Model.gold.Amount);
    }

    [Fact]
    public void AfterASceneChange_APickupKeptInTheOldScene_IsNotDroppedAgain()
    {
        LootRig.Load(Vector3.Zero);
        var gold = Templates.Get(ArenaIds.GoldPickup);
        var old = Drop(gold, 5, Vector3.Zero);
        LootRig.Seconds(0.6f);
        Assert.False(old.gameObject.activeSelf);

        LootRig.Load(Vector3.Zero);
        // Same template as before; only the active scene has changed, so the pickup kept from the
        // old one must be passed over.
        var dropped = Drop(gold, 5, Vector3.Zero);

        Assert.NotSame(old, dropped);
        Assert.Same(SceneManager.GetActiveScene(), dropped.gameObject.scene);
    }

    private static Resource Drop(Template template, int worth, Vector3 from)
    {
        var pickup = PickupPool.Take(template, from);
        pickup.Spawn(worth, Landing);
        return pickup;
    }
}
