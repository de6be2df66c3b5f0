/*
 * Drives silos that draw one resource kind out of a player's bag over time. A deposit step adds
 * the elapsed seconds to a counter, turns the counter into whole units at the rate of required
 * amount over deposit time, and moves those units from bag to silo, limited by what the silo
 * misses and the bag holds. Tests either feed steps through DepositResources, which needs
 * CanDeposit to be on, or preset the silo with UpdateDepositedAmount. Bag and silo are checked
 * together, so units must leave one and arrive in the other.
 */
using Code.Domain.Resources;

namespace Code.Domain.Tests.Resources;

public class ResourcesSiloTests
{
    private const float DepositTime = 2f;
    private const float Frame = 1f / 60f;

    /// <summary>
    /// With 10 units over 2 s a unit is due every 0.2 s, so the first arrives on frame 12. The
    /// counter is then divided by the rate of 5, leaving 0.04 s, and the next unit needs only 10
    /// more frames: 12 + 9 * 10 = 102. With 1000 units a frame is worth 8.33, cut to 8, hence 125
    /// frames.
    /// </summary>
    [Theory]
    // required, frame of the first deposit, units per deposit, frames between deposits, frames until full
    [InlineData(100, 2, 1, 2, 200)]
    [InlineData(1000, 1, 8, 1, 125)]
    [InlineData(10, 12, 1, 10, 102)]
    [InlineData(1, 6, 1, 0, 6)]
    public void DepositResources_FrameByFrame_KeepsThePaceOfTheSiloSize(
        int required, int firstFrame, int unitsPerDeposit, int framesBetween, int fullAfter)
    {
        var bag = new PlayerBag();
        bag.AddRocks(1_000_000);
        var silo = new RocksSilo(DepositTime, required) { CanDeposit = true };
        var expectedFrame = firstFrame;
        var frame = 0;

        // The frame limit ends the loop if the silo never fills; the assertion on fullAfter then
        // reports it.
        while (!silo.IsFull && frame < 10_000)
        {
            frame++;
            var before = silo.DepositedResources;
            silo.DepositResources(bag, Frame);
            var taken = silo.DepositedResources - before;
            // Frames that only bank time are skipped, so the expected frame moves on only after a
            // deposit.
            if (taken == 0) continue;

            Assert.Equal(expectedFrame, frame);
            Assert.Equal(unitsPerDeposit, taken);
            expectedFrame += framesBetween;
        }

        Assert.Equal(fullAfter, frame);
        Assert.Equal(required, silo.DepositedResources);
        Assert.Equal(0, silo.CurrentRequiredResources);
        Assert.Equal(1_000_000 - required, bag.rocks.Amount);
    }

    /// <summary>
    /// A requirement of exactly 1 replaces the given time with 0.1 s, whether that was 2 s or 30 s.
    /// Requirements of 0, 2 and 500 keep the time they were given.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, 0.1f)]
    [InlineData(1, 30f, 0.1f)]
    [InlineData(2, 2f, 2f)]
    [InlineData(0, 3f, 3f)]
    [InlineData(500, 4.5f, 4.5f)]
    public void Constructor_PacesASingleUnitSiloOverATenthOfASecond(int required, float depositTime, float paced)
    {
        var silo = new WoodSilo(depositTime, required);

        Assert.Equal(paced, silo.maxDepositTime);
        Assert.Equal(required, silo.InitialRequiredResources);
        Assert.Equal(required, silo.CurrentRequiredResources);
        Assert.Equal(0, silo.DepositedResources);
        Assert.False(silo.CanDeposit);
    }

    [Fact]
    public void DepositResources_ALongStepTakesNoMoreThanTheSiloMisses()
    {
        var bag = new PlayerBag();
        bag.AddMetal(100);
        var silo = new MetalSilo(DepositTime, 5) { CanDeposit = true };

        // Ten seconds at 2.5 units a second make 25 due, but only 5 are missing, so the bag keeps
        // 95.
        silo.DepositResources(bag, 10f);

        Assert.Equal(5, silo.DepositedResources);
        Assert.Equal(95, bag.metal.Amount);
        Assert.True(silo.IsFull);
    }

    [Fact]
    public void DepositResources_AShortBagGivesWhatItHoldsAndTheSiloStaysOpen()
    {
        var bag = new PlayerBag();
        bag.AddRunes(3);
        var silo = new RunesSilo(DepositTime, 10) { CanDeposit = true };

        // Here 50 units are due and 10 are missing, yet the bag's 3 runes set the limit. The silo
        // counts what was really taken, not what it asked for.
        silo.DepositResources(bag, 10f);

        Assert.Equal(3, silo.DepositedResources);
        Assert.Equal(7, silo.CurrentRequiredResources);
        Assert.Equal(0, bag.Runes.Amount);
        Assert.False(silo.IsFull);
    }

    [Fact]
    public void DepositResources_WhileSwitchedOff_CountsNothingAndTheCounterWaitsForTheNextVisit()
    {
        var bag = new PlayerBag();
        bag.AddWood(100);
        var silo = new WoodSilo(DepositTime, 10) { CanDeposit = true };
        silo.DepositResources(bag, 0.1f);
        var banked = silo.timeCounter;

        silo.CanDeposit = false;
        // Five seconds would fill this silo if they were counted. The counter must neither grow
        // nor be cleared while deposits are off.
        silo.DepositResources(bag, 5f);

        Assert.Equal(0.1f, banked);
        Assert.Equal(banked, silo.timeCounter);
        Assert.Equal(0, silo.DepositedResources);
        Assert.Equal(100, bag.Wood.Amount);

        // Half a unit was banked before; another 0.1 s makes the unit due.
        silo.CanDeposit = true;
        silo.DepositResources(bag, 0.1f);
        Assert.Equal(1, silo.DepositedResources);
    }

    [Fact]
    public void GetMinimumAmountToDeposit_RescalesTheCounterEvenWhenTheBagHasNothing()
    {
        // At 50 units a second the expected counter is 0.03 / 50 = 0.0006 s. An empty bag
        // therefore still costs the banked time, although nothing is deposited.
        var silo = new DarkOrbSilo(DepositTime, 100) { CanDeposit = true };

        // 50 a second: 0.03 s makes 1.5 units due; the counter is divided by the rate, not reset.
        silo.DepositResources(new PlayerBag(), 0.03f);

        Assert.Equal(0, silo.DepositedResources);
        Assert.Equal(0.03f * 2f / 100f, silo.timeCounter, 1e-7f);
    }

    [Fact]
    public void GetMinimumAmountToDeposit_NeverAsksForMoreThanIsMissing()
    {
        var silo = new RocksSilo(DepositTime, 10);
        silo.UpdateDepositedAmount(8);
        // Setting the counter directly makes 2 s * 5 a second = 10 units due, against the 2 still
        // missing after the preset of 8.
        silo.timeCounter = 2f;

        Assert.Equal(2, silo.GetMinimumAmountToDeposit());
    }

    /// <summary>
    /// The percentage is cut, not rounded: 7 of 9 is 77.8 and gives 77, 199 of 200 is 99.5 and
    /// gives 99. A requirement of 0 gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(9, 7, 77)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 3, 100)]
    [InlineData(200, 199, 99)]
    [InlineData(0, 0, 0)]
    public void CompletionPercentage_IsWholePercentTruncated(int required, int deposited, int percent)
    {
        var silo = new RocksSilo(DepositTime, required);
        silo.UpdateDepositedAmount(deposited);

        Assert.Equal(percent, silo.CompletionPercentage);
    }

    [Fact]
    public void ASavedAmountOverTheRequirement_FillsTheSiloAndTheNextStepDropsTheRequirement()
    {
        var bag = new PlayerBag();
        bag.AddWood(50);
        var silo = new WoodSilo(DepositTime, 10);

        // The preset amount is not clamped to the requirement, so the missing amount becomes 10 -
        // 15 = -5 and the silo counts as full.
        silo.UpdateDepositedAmount(15);

        Assert.True(silo.IsFull);
        Assert.Equal(-5, silo.CurrentRequiredResources);
        Assert.Equal(10, silo.InitialRequiredResources);

        silo.CanDeposit = true;
        // A deposit step on the overfilled silo sets the initial requirement to 0, but keeps the
        // 15 deposited and takes no wood.
        silo.DepositResources(bag, 1f);

        Assert.Equal(0, silo.InitialRequiredResources);
        Assert.Equal(15, silo.DepositedResources);
        Assert.Equal(50, bag.Wood.Amount);
        Assert.True(silo.IsFull);
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("rocks")]
    [InlineData("dark_orbs")]
    [InlineData("runes")]
    [InlineData("metal")]
    public void SpendResources_DrawsOnlyOnTheSilosOwnKind(string kind)
    {
        var bag = new PlayerBag();
        bag.AddWood(10);
        bag.AddRocks(10);
        bag.AddDarkOrbs(10);
        bag.AddRunes(10);
        bag.AddMetal(10);
        bag.AddGold(10);
        // A requirement of 20 leaves room for the 4 units, so the silo's limit plays no part in
        // the result.
        var silo = SiloKinds.Of(kind, 20);

        silo.SpendResources(bag, 4);
        // Zero and negative amounts must leave bag and silo alone; otherwise the totals of 4 and 6
        // below would shift.
        silo.SpendResources(bag, 0);
        silo.SpendResources(bag, -3);

        Assert.Equal(4, silo.DepositedResources);
        Assert.Equal(kind == "wood" ? 6 : 10, bag.Wood.Amount);
        Assert.Equal(kind == "rocks" ? 6 : 10, bag.rocks.Amount);
        Assert.Equal(kind == "dark_orbs" ? 6 : 10, bag.darkOrbs.Amount);
        Assert.Equal(kind == "runes" ? 6 : 10, bag.Runes.Amount);
        Assert.Equal(kind == "metal" ? 6 : 10, bag.metal.Amount);
        Assert.Equal(10, bag.gold.Amount);
    }
}
