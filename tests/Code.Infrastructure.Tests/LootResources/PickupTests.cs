/*
 * Follows a pickup from the drop to the bag: where the factory scatters it, when it may be
 * claimed, how the harvester's periodic check claims it, and which total and panel its worth
 * reaches. The tests load a LootRig, place the character either at the origin, where it touches
 * what lands there, or far off, and step the engine by fixed frames. Times just below and above
 * half a second bracket the end of the spawn motion, before which claims and touches have no
 * effect.
 */
using System.Numerics;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Tests.Enemies.Arena;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.LootResources;

public sealed class PickupTests
{
    /// <summary>
    /// Still on the floor, which reaches 20 units each way, but about 21 units from the origin, so
    /// the character doesn't collect what the tests drop near the centre.
    /// </summary>
    private static readonly Vector3 Far = new(15f, 0f, 15f);

    public PickupTests()
    {
        EngineLoop.Reset();
        Rng.InitState(3);
    }

    [Fact]
    public void ADropOfThreeUnitsWorthFive_IsThreePickupsOfFive_LandingInTheSquareAUnitAboveTheGround()
    {
        LootRig.Load(Far);
        var dropPoint = new GameObject("Body").transform;
        dropPoint.position = new Vector3(2f, 0f, -3f);
        var factory = new ResourceFactory(dropPoint, LayerMask.Bit(TestLayers.Ground));

        factory.CreateResource(3, 5, Templates.Get(ArenaIds.GoldPickup));
        // A drop of zero units makes nothing, so the count below stays at three and no rock is
        // among them.
        factory.CreateResource(0, 5, Templates.Get(ArenaIds.RockPickup));
        var pickups = EngineObject.FindObjectsOfType<Resource>();
        Assert.Equal(3, pickups.Length);
        Assert.All(pickups, p => Assert.IsType<GoldResource>(p));
        // No frame has run yet, so the pickups are still at the drop point; the landing place
        // shows only after the spawn motion.
        Assert.All(pickups, p => Assert.Equal(dropPoint.position, p.transform.position));
        LootRig.Seconds(0.55f);

        Assert.All(pickups, p =>
        {
            Assert.Equal(5, p.amountOfResource);
            Assert.True(p.canBeHarvested);
            var at = p.transform.position;
            Assert.Equal(1f, at.Y, 3);
            // The square reaches one unit each way from the drop point at X 2, Z -3, which gives 1
            // to 3 and -4 to -2. The height is the floor's top at 0 plus one.
            Assert.InRange(at.X, 1f, 3f);
            Assert.InRange(at.Z, -4f, -2f);
        });
    }

    [Fact]
    public void WithNoGroundUnderTheSquare_APickupComesToRestAUnitAboveTheDropPoint()
    {
        LootRig.Load(Far);
        var dropPoint = new GameObject("Body").transform;
        // Well beyond the floor's edge, so no ground is found below. Both pickups then land at the
        // same spot with no sideways scatter, at height 3 + 1 = 4.
        dropPoint.position = new Vector3(60f, 3f, 60f);

        new ResourceFactory(dropPoint, LayerMask.Bit(TestLayers.Ground)).CreateResource(2, 1, Templates.Get(ArenaIds.RockPickup));
        LootRig.Seconds(0.55f);

        Assert.All(EngineObject.FindObjectsOfType<Resource>(), p => Assert.Equal(new Vector3(60f, 4f, 60f), p.transform.position));
    }

    [Fact]
    public void DuringItsSpawnMotion_APickupIsNeitherClaimedNorCollected_ThenTheTouchCollectsIt()
    {
        var rig = LootRig.Load(Vector3.Zero);
        var pickup = LootRig.Drop(Templates.Get(ArenaIds.GoldPickup), 5, new Vector3(0.2f, 0f, 0f), new Vector3(0f, 1f, 0f));

        LootRig.Seconds(0.45f);
        pickup.Harvest(rig.Character.transform);
        Assert.False(pickup.IsHarvested);
        Assert.Equal(0, rig.Model.gold.Amount);
        Assert.True(pickup != null);

        LootRig.Seconds(0.1f);
        Assert.Equal(5, rig.Model.gold.Amount);
        // Made without the pool, the pickup is destroyed on collection and so compares equal to
        // null, whereas a pooled one is only switched off.
        Assert.True(pickup == null);
    }

    [Fact]
    public void TwelvePickupsInTheRadius_TenAreClaimedAtOneCheck_AndTheOtherTwoAtALaterOne()
    {
        var rig = LootRig.Load(Vector3.Zero);
        var pickups = new Resource[12];
        for (var i = 0; i < pickups.Length; i++)
        {
            var angle = i * MathF.Tau / pickups.Length;
            // Twelve points 30 degrees apart on a circle of radius 4: near enough for the
            // harvester to claim, too far for the character to touch.
            var at = new Vector3(4f * MathF.Cos(angle), 1f, 4f * MathF.Sin(angle));
            pickups[i] = LootRig.Drop(Templates.Get(ArenaIds.RockPickup), 1, at, at);
        }

        LootRig.Seconds(0.55f);
        // The harvester checks on frames whose count divides by ten. Stopping at a remainder of 9
        // makes the next frame the check, so the counts just before and just after it can be
        // compared.
        while (Time.frameCount % 10 != 9)
        {
            LootRig.Frames(1);
        }

        Assert.DoesNotContain(pickups, p => p.IsHarvested);
        LootRig.Frames(1);
        Assert.Equal(PlayerResourcesHarvester.MaxResources, pickups.Count(p => p.IsHarvested));

        // The ten claimed ones fill the next checks' buffers until they are collected.
        Assert.True(Until(() => pickups.All(p => p == null || p.IsHarvested), 3f));
        // Each rock is worth 1, so a total of 12 means that none was lost or counted twice.
        Assert.True(Until(() => rig.Model.rocks.Amount == 12, 3f));
    }

    [Fact]
    public void AClaimedPickup_IgnoresASecondClaim_HopsAndFliesToTheCharacter()
    {
        var rig = LootRig.Load(Vector3.Zero);
        var pickup = LootRig.Drop(ArenaIds.GoldPickup, 2, new Vector3(3f, 1f, 0f));
        var effects = pickup.GetComponent<ResourceEffects>()!;
        LootRig.Seconds(0.55f);
        var start = pickup.transform.position;

        pickup.Harvest(rig.Character.transform);
        // Kept so that the second claim can be shown to leave the running hop in place instead of
        // starting another.
        var hop = effects.harvestTween;
        pickup.Harvest(rig.Character.transform);

        Assert.True(pickup.IsHarvested);
        Assert.Same(hop, effects.harvestTween);
        // At 0.3 seconds the pickup is still hopping, more than 0.4 above its start; by 0.4
        // seconds the flight to the character has begun, which is when isBeingHarvested turns
        // true.
        LootRig.Seconds(0.3f);
        Assert.False(effects.isBeingHarvested);
        Assert.True(pickup.transform.position.Y > start.Y + 0.4f);
        LootRig.Seconds(0.1f);
        Assert.True(effects.isBeingHarvested);
        Assert.True(Until(() => rig.Model.gold.Amount == 2, 1f));
    }

    [Fact]
    public void CollidersThatAreNotTheCharactersWithItsBag_NeverCollect()
    {
        var rig = LootRig.Load(Far);
        var at = new Vector3(0f, 1f, 0f);
        var pickup = LootRig.Drop(ArenaIds.GoldPickup, 2, at);
        // One collider has the wrong layer, the other the player's layer but no bag, so each lacks
        // a condition for collecting.
        Touching("Enemy", TestLayers.Enemy, at);
        Touching("Bagless", TestLayers.Player, at);

        LootRig.Seconds(1f);

        Assert.True(pickup != null);
        Assert.True(pickup.canBeHarvested);
        Assert.Equal(0, rig.Model.gold.Amount);
    }

    [Theory]
    [InlineData("Test Gold", 0)]
    [InlineData("Test Wood", 1)]
    [InlineData("Test Rock", 2)]
    [InlineData("Test Dark Orb", 3)]
    [InlineData("Test Rune", 4)]
    [InlineData("Test Metal", 5)]
    public void EachKind_AddsItsWorthToItsOwnResource_AndShowsItOnTheBar(string template, int kind)
    {
        var rig = LootRig.Load(Vector3.Zero);
        var pickup = LootRig.Drop(template, 7, new Vector3(0f, 1f, 0f));

        LootRig.Seconds(0.6f);

        Assert.True(pickup == null);
        var bag = rig.Model;
        // The order has to match the kind numbers in the test data and the panel and text arrays
        // below, since one index is used for all of them.
        var amounts = new[] { bag.gold.Amount, bag.Wood.Amount, bag.rocks.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount };
        for (var i = 0; i < amounts.Length; i++)
        {
            Assert.Equal(i == kind ? 7 : 0, amounts[i]);
        }

        var bar = rig.ResourceBar;
        // Bag and bar use different names for some resources: wood shows on the bones panel, rocks
        // on the rotten meat panel and runes on the souls panel.
        var panels = new[] { bar.goldPanel, bar.bonesPanel, bar.rottenMeatPanel, bar.darkOrbsPanel, bar.soulsPanel, bar.metalPanel };
        var texts = new[] { bar.goldAmountText, bar.bonesAmountText, bar.rottenMeatAmountText, bar.darkOrbsAmountText, bar.soulsAmountText, bar.metalAmountText };
        for (var i = 0; i < panels.Length; i++)
        {
            Assert.Equal(i == kind, panels[i].activeSelf);
        }

        Assert.Equal("7", texts[kind].text);
    }

    /// <summary>
    /// The body is kinematic, so it stays at the given point instead of falling away from the
    /// pickup.
    /// </summary>
    private static void Touching(string name, int layer, Vector3 at)
    {
        var other = new GameObject(name) { layer = layer };
        other.transform.position = at;
        other.AddComponent<Rigidbody>().isKinematic = true;
        other.AddComponent<SphereCollider>().radius = 0.5f;
    }

    /// <summary>
    /// Steps one frame at a time and stops as soon as the condition holds; 3 seconds allow about
    /// 180 frames. The condition is asked once more at the end, so a success in the last frame
    /// still counts.
    /// </summary>
    private static bool Until(Func<bool> done, float maxSeconds)
    {
        for (var i = 0; i < (int)(maxSeconds / LootRig.FrameSeconds) && !done(); i++)
        {
            LootRig.Frames(1);
        }

        return done();
    }
}
