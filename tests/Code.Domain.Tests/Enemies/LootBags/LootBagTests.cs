/*
 * Checks that the loot bags behave alike through their common base while each keeps its own kind
 * of resource loot. Make turns a kind name into a bag, so the shared rules run once per kind, and
 * the remaining tests cover what differs: which loot object GetLoot returns and the names under
 * which each loot exposes its units and worth.
 */
using Code.Domain.Enemies.LootBags;
using Code.Domain.Resources;

namespace Code.Domain.Tests.Enemies.LootBags;

public class LootBagTests
{
    /// <summary>
    /// Names are passed rather than bags, so each test run builds its own bag and no units carry
    /// over.
    /// </summary>
    public static TheoryData<string> BagKinds => new() { "PutridZombie", "Skeleton", "MetalZombie", "DarkOrb" };

    [Theory]
    [MemberData(nameof(BagKinds))]
    public void NewBag_OfEveryKind_HoldsNoUnitsWorthOneEach(string kind)
    {
        var bag = Make(kind);

        Assert.Equal(0, bag.GoldLoot.UnitsOfLoot);
        Assert.Equal(1, bag.GoldLoot.UnitWorth);
        Assert.Equal(0, bag.GetLoot().UnitsOfLoot);
        Assert.Equal(1, bag.GetLoot().UnitWorth);
    }

    [Fact]
    public void GetLoot_IsTheBagsOwnResourceLoot()
    {
        var putrid = new PutridZombieBag();
        var skeleton = new SkeletonBag();
        var metal = new MetalZombieBag();
        var orb = new DarkOrbBag();

        // Identity matters here: units added through the base must show up in the property of the
        // concrete bag.
        Assert.Same(putrid.RottenMeatLoot, putrid.GetLoot());
        Assert.Same(skeleton.BonesLoot, skeleton.GetLoot());
        Assert.Same(metal.MetalLoot, metal.GetLoot());
        Assert.Same(orb.DarkOrbLoot, orb.GetLoot());
    }

    /// <summary>
    /// Units add up but the worth is replaced. Gold of 2 at 3 and then 1 at 7 ends as 3 units worth
    /// 7 each, and loot of 4 at 3 and then 5 at 2 ends as 9 worth 2, so a lower worth also replaces
    /// a higher one.
    /// </summary>
    [Theory]
    [MemberData(nameof(BagKinds))]
    public void AddingUnitsTwice_AddsTheUnitsAndKeepsOnlyTheLastWorth(string kind)
    {
        var bag = Make(kind);

        bag.AddGoldUnits(2, 3);
        bag.AddGoldUnits(1, 7);
        bag.AddLootUnits(4, 3);
        bag.AddLootUnits(5, 2);

        Assert.Equal(3, bag.GoldLoot.UnitsOfLoot);
        Assert.Equal(7, bag.GoldLoot.UnitWorth);
        Assert.Equal(9, bag.GetLoot().UnitsOfLoot);
        Assert.Equal(2, bag.GetLoot().UnitWorth);
    }

    [Fact]
    public void EachLootKind_NamesTheSameTwoNumbersItsOwnWay()
    {
        // Every number differs, so swapped units and worth, or a value from another loot, would
        // show.
        var gold = new GoldLoot { GoldUnits = 2, GoldWorth = 3 };
        var bones = new BonesLoot { BoneUnits = 4, BonesWorth = 5 };
        var orbs = new DarkOrbLoot { DarkOrbUnits = 6, DarkOrbWorth = 7 };
        var metal = new MetalLoot { MetalUnits = 8, MetalWorth = 9 };
        var meat = new RottenMeatLoot { RottenMeatUnits = 10, RottenMeatWorth = 11 };

        Assert.Equal((2, 3), (gold.UnitsOfLoot, gold.UnitWorth));
        Assert.Equal((4, 5), (bones.UnitsOfLoot, bones.UnitWorth));
        Assert.Equal((6, 7), (orbs.UnitsOfLoot, orbs.UnitWorth));
        Assert.Equal((8, 9), (metal.UnitsOfLoot, metal.UnitWorth));
        Assert.Equal((10, 11), (meat.UnitsOfLoot, meat.UnitWorth));
    }

    /// <summary>
    /// DarkOrb is reached through the default arm, as is any name not listed, so a new kind needs
    /// its own arm as well as an entry in BagKinds.
    /// </summary>
    private static LootBag Make(string kind) => kind switch
    {
        "PutridZombie" => new PutridZombieBag(),
        "Skeleton" => new SkeletonBag(),
        "MetalZombie" => new MetalZombieBag(),
        _ => new DarkOrbBag(),
    };
}
