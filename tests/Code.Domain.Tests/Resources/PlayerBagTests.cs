/*
 * Exercises a bag holding six resource kinds through its add and spend methods, then reads the six
 * amounts back together. Comparing whole arrays, in the order gold, wood, rocks, dark orbs, runes,
 * metal, also shows a change that landed on the wrong kind. Each test builds its own bag, so no
 * amounts carry over.
 */
namespace Code.Domain.Tests.Resources;

public class PlayerBagTests
{
    [Fact]
    public void NewBag_IsEmpty()
    {
        var bag = new PlayerBag();

        Assert.Equal(
            new[] { 0, 0, 0, 0, 0, 0 },
            new[] { bag.gold.Amount, bag.Wood.Amount, bag.rocks.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount });
    }

    [Fact]
    public void EachAdd_ReachesOnlyItsOwnKind()
    {
        var bag = new PlayerBag();

        // Each kind gets a different amount. Metal gets 6 and then -1, so an add accepts a
        // negative amount and leaves 5.
        bag.AddGold(1);
        bag.AddWood(2);
        bag.AddRocks(3);
        bag.AddDarkOrbs(4);
        bag.AddRunes(5);
        bag.AddMetal(6);
        bag.AddMetal(-1);

        Assert.Equal(
            new[] { 1, 2, 3, 4, 5, 5 },
            new[] { bag.gold.Amount, bag.Wood.Amount, bag.rocks.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount });
    }

    [Fact]
    public void EachSpend_ReturnsWhatWasTakenAndEmptiesAtMost()
    {
        var bag = new PlayerBag();
        bag.AddGold(3);
        bag.AddWood(10);
        bag.AddRocks(4);
        bag.AddDarkOrbs(1);
        bag.AddRunes(2);
        bag.AddMetal(6);

        // A spend returns the smaller of what is asked and what is held: 10 asked of 3 gold gives
        // 3, 4 asked of 10 wood gives 4 and leaves 6. A negative request gives 0 and leaves the
        // metal at 6.
        Assert.Equal(3, bag.SpendGold(10));
        Assert.Equal(4, bag.SpendWood(4));
        Assert.Equal(4, bag.SpendRocks(5));
        Assert.Equal(1, bag.SpendDarkOrbs(1));
        Assert.Equal(2, bag.SpendRunes(3));
        Assert.Equal(0, bag.SpendMetal(-2));

        Assert.Equal(
            new[] { 0, 6, 0, 0, 0, 6 },
            new[] { bag.gold.Amount, bag.Wood.Amount, bag.rocks.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount });
    }
}
