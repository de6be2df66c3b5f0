/*
 * Runs loot through a loaded arena world, from an enemy's death or a hand-placed pickup to the
 * figure on the resource bar. Each test loads its own world, teleports the character to fix who is
 * in reach of what, and then steps frames until the state it waits for. Pickups are found by
 * searching every live object and collections are read from the global RunTally, so the exact
 * counts need a scene and a tally with nothing left over from before.
 */
using System.Numerics;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Game.Reporting;
using Game.Templates.Pickups;

namespace Game.Tests.Arena;

/// <summary>Loot in the arena, headless: the drop, the spawn motion, the claim, the flight, the bag and the bar.</summary>
public class ArenaLootTests
{
    [Fact]
    public void ADeadMetalZombie_DropsItsGoldAndItsMetal_AsManyPickupsAsItsBagHasUnits_EachWorthTheUnitWorth()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        // The body will lie at (5, 5), about 17.7 units from here, so the drops can be counted
        // without the character collecting them.
        world.Teleport(new Vector3(0f, 0f, -12f));
        world.Step(2);
        var enemy = world.Summon("metal_zombie", new Vector3(5f, 0f, 5f));
        // Metal varies between one and two units, so its expected count has to come from the
        // enemy's own bag; gold is a fixed three, worth 2 each.
        var bag = enemy.model.DropBag();

        enemy.health.Kill("Projectile");

        var gold = ArenaWorld.Pickups<GoldResource>();
        var metal = ArenaWorld.Pickups<MetalResource>();
        Assert.Equal(bag.GoldLoot.UnitsOfLoot, gold.Length);
        Assert.Equal(3, gold.Length);
        Assert.Equal(bag.GetLoot().UnitsOfLoot, metal.Length);
        Assert.InRange(metal.Length, 1, 2);
        Assert.All(gold, p => Assert.Equal(2, p.amountOfResource));
        Assert.All(metal, p => Assert.Equal(2, p.amountOfResource));
        Assert.Empty(ArenaWorld.Pickups<WoodResource>());
        // Every pickup springs to a point on the ground round the body, a unit above it.
        world.StepSeconds(0.6f);
        // The body was at (5, 5), so 4 to 6 on each axis means at most one unit off; the extra
        // 0.01 absorbs float rounding.
        Assert.All(EngineObject.FindObjectsOfType<Resource>(), p =>
        {
            var at = p.transform.position;
            Assert.InRange(at.X, 4f - 0.01f, 6f + 0.01f);
            Assert.InRange(at.Z, 4f - 0.01f, 6f + 0.01f);
            Assert.Equal(1f, at.Y, 2);
            Assert.True(p.canBeHarvested);
        });
    }

    [Fact]
    public void APickupSpringingOntoThePlayer_IsNotCollectedDuringItsHalfSecond_AndIsCollectedRightAfter()
    {
        var world = ArenaWorld.Load();
        world.Teleport(new Vector3(0f, 0f, -12f));
        world.Step(2);
        var pickup = Engine.Core.Templates.Get(PickupTemplateNames.Gold).Instantiate<Resource>(world.feet + new Vector3(2f, 1f, 0f), Quaternion.Identity);

        pickup.Spawn(5, world.feet + new Vector3(0f, 1f, 0f));
        // At 60 frames a second, 29 frames are about 0.48 s, just short of the half second in
        // which the pickup cannot be taken.
        world.Step(29);
        Assert.Equal(0, world.parts.bag.Model.gold.Amount);
        Assert.False(pickup.IsHarvested);

        var frames = world.StepUntil(() => world.parts.bag.Model.gold.Amount > 0, 10);

        Assert.InRange(frames, 1, 4);
        Assert.Equal(5, world.parts.bag.Model.gold.Amount);
        world.Step(1);
        Assert.True(pickup == null, "the collected pickup is still there");
        Assert.Equal(1, RunTally.PickupsCollected);
    }

    [Fact]
    public void APickupComingIntoTheHarvestRadius_IsClaimedWithinTenFrames_FliesIn_AndTheBarShowsTheNewTotal()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Teleport(new Vector3(0f, 0f, -12f));
        world.Step(2);
        // On the ground the wood lies about 6.7 units from the character and the gold about 8.6.
        // Lying steps the world, so a spot within reach could be collected before the test begins.
        var wood = Lying<WoodResource>(PickupTemplateNames.Wood, world.feet + new Vector3(6f, 1f, 3f), 3, world);
        var gold = Lying<GoldResource>(PickupTemplateNames.Gold, world.feet + new Vector3(-7f, 1f, 5f), 4, world);
        Assert.False(world.parts.resourceBar.goldPanel.activeSelf);

        // Three units east leaves the wood about 4.2 units away and the gold about 11.2, so just
        // one of them comes into reach.
        world.Teleport(world.feet + new Vector3(3f, 0f, 0f));
        var claimed = world.StepUntil(() => wood.IsHarvested, 20);

        Assert.InRange(claimed, 1, 10);
        Assert.False(gold.IsHarvested, "a pickup out of reach was claimed");
        world.StepUntil(() => world.parts.bag.Model.Wood.Amount > 0, 180);
        Assert.Equal(3, world.parts.bag.Model.Wood.Amount);
        // Wood is shown in the bar's bones panel, whatever the names suggest.
        Assert.True(world.parts.resourceBar.bonesPanel.activeSelf);
        Assert.Equal("3", world.parts.resourceBar.bonesAmountText.text);
        Assert.False(world.parts.resourceBar.goldPanel.activeSelf);

        world.Teleport(world.feet + new Vector3(-8f, 0f, 0f));
        world.StepUntil(() => world.parts.bag.Model.gold.Amount > 0, 200);
        Assert.Equal(4, world.parts.bag.Model.gold.Amount);
        Assert.Equal("4", world.parts.resourceBar.goldAmountText.text);
        Assert.Equal(2, RunTally.PickupsCollected);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void KillsNearThePlayer_EndUpInTheBag_AndTheBarShowsTheirTotals()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Teleport(new Vector3(0f, 0f, -12f));
        world.Step(2);
        world.Summon("skeleton", world.feet + new Vector3(2f, 0f, 3f)).health.Kill("Projectile");
        world.Summon("putrid_zombie", world.feet + new Vector3(-2f, 0f, 3f)).health.Kill("Projectile");
        // Counted before any frame is stepped, while every drop still exists, so it can be
        // compared with the tally once they are gone.
        var dropped = EngineObject.FindObjectsOfType<Resource>().Length;

        world.StepUntil(() => EngineObject.FindObjectsOfType<Resource>().Length == 0, 600);

        var bag = world.parts.bag.Model;
        var bar = world.parts.resourceBar;
        Assert.Equal(dropped, RunTally.PickupsCollected);
        Assert.Equal(4, bag.gold.Amount);
        // The amounts of wood and rocks are not fixed here, so they need only be above zero; the
        // bar is then compared with the bag itself.
        Assert.True(bag.Wood.Amount > 0 && bag.rocks.Amount > 0);
        Assert.Equal(bag.gold.Amount.ToString(), bar.goldAmountText.text);
        Assert.Equal(bag.Wood.Amount.ToString(), bar.bonesAmountText.text);
        Assert.Equal(bag.rocks.Amount.ToString(), bar.rottenMeatAmountText.text);
        Assert.False(bar.metalPanel.activeSelf);
        Assert.False(bar.darkOrbsPanel.activeSelf);
        Assert.False(bar.soulsPanel.activeSelf);
    }

    // A pickup that has finished its spring and lies at rest at <paramref name="at"/>.
    private static T Lying<T>(string template, Vector3 at, int worth, ArenaWorld world) where T : Resource
    {
        var pickup = Engine.Core.Templates.Get(template).Instantiate<T>(at, Quaternion.Identity);
        // Start and target are the same point, so the spring moves it nowhere; the 0.55 s below
        // outlasts the half second before it can be harvested. The whole world advances with it.
        pickup.Spawn(worth, at);
        world.StepSeconds(0.55f);
        Assert.True(pickup.canBeHarvested);
        return pickup;
    }
}
