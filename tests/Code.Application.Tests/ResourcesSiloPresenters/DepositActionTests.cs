/*
 * Tests the five deposit actions, which each move one kind of resource from the player's bag into
 * a silo as time passes. Most theories run over the five by a kind string: SiloOf builds the silo,
 * and ActionOf builds the matching action and returns its Execute as a delegate. When units move,
 * the door display is updated first, then the player's bar, and the new bag balance goes to the
 * context; when nothing moves, nothing is shown or reported. Tests that expect a deposit switch
 * the silo on through CanDeposit first.
 */
using Code.Application.ResourcesSiloPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.SaveLoad;

namespace Code.Application.Tests.ResourcesSiloPresenters;

public class DepositActionTests
{
    private const float Frame = 1f / 60f;

    private readonly CallLog log = new();
    private readonly PlayerBag bag = new();
    private readonly GameContext context = new();

    /// <summary>
    /// The index is the kind's place in resourcesBalance, which runs wood, stone, metal, runes,
    /// dark orbs and so differs from the order of these rows.
    /// </summary>
    [Theory]
    [InlineData("wood", "DisplayBones(49)", 0, "wood:49")]
    [InlineData("rocks", "DisplayRottenMeat(49)", 1, "stone:49")]
    [InlineData("dark_orbs", "DisplayDarkOrbs(49)", 4, "dark_orbs:49")]
    [InlineData("runes", "DisplaySouls(49)", 3, "runes:49")]
    [InlineData("metal", "DisplayMetal(49)", 2, "iron_bar:49")]
    public void Execute_WhenTheSiloTookSomething_ShowsItThenTheBagTotalAndReportsTheBalance(
        string kind, string barCall, int balanceIndex, string balance)
    {
        FillBag(50);
        var silo = SiloOf(kind, 100);
        silo.CanDeposit = true;
        var execute = ActionOf(kind, silo);
        // Copied, because a deposit changes an entry of the live collection and a mere reference
        // would change with it.
        var balances = new List<string>(context.CommonContextData.resourcesBalance);

        // A silo of 100 over 2 s takes its first unit on the second frame.
        execute(Frame);
        Assert.Empty(log.Calls);
        Assert.Equal(balances, context.CommonContextData.resourcesBalance);

        // 100 units in 2 seconds is 50 a second, or about 0.83 a frame. One frame gives no whole
        // unit; two give 1.67, so one unit moves and the bag goes from 50 to 49.
        execute(Frame);

        Assert.Equal(new[] { "UpdateDisplay(1)", barCall }, log.Calls);
        Assert.Equal(balance, context.CommonContextData.resourcesBalance[balanceIndex]);
        Assert.Equal(1, silo.DepositedResources);
        Assert.Equal(0, context.RoomContext.goldEarned);
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("rocks")]
    [InlineData("dark_orbs")]
    [InlineData("runes")]
    [InlineData("metal")]
    public void Execute_WithNothingToMove_ShowsAndReportsNothing(string kind)
    {
        var balances = new List<string>(context.CommonContextData.resourcesBalance);
        var switchedOff = SiloOf(kind, 100);
        var emptyBag = SiloOf(kind, 100);
        emptyBag.CanDeposit = true;

        // Five seconds is far more than a first unit needs, so too little time cannot explain the
        // result. The second silo is switched on, which leaves the empty bag as the thing that
        // holds it back.
        ActionOf(kind, switchedOff)(5f);
        ActionOf(kind, emptyBag)(5f);

        Assert.Empty(log.Calls);
        Assert.Equal(balances, context.CommonContextData.resourcesBalance);
        Assert.Equal(0, switchedOff.DepositedResources);
        Assert.Equal(0, emptyBag.DepositedResources);
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("rocks")]
    [InlineData("dark_orbs")]
    [InlineData("runes")]
    [InlineData("metal")]
    public void Execute_OnAFullSilo_DoesNothingAtAll(string kind)
    {
        FillBag(50);
        var silo = SiloOf(kind, 10);
        // Filled straight to its required 10, so the action meets a silo that is already complete.
        silo.UpdateDepositedAmount(10);
        silo.CanDeposit = true;

        ActionOf(kind, silo)(5f);

        Assert.Empty(log.Calls);
        // A full silo must leave even the time counter at 0, not just the amounts.
        Assert.Equal(0f, silo.timeCounter);
        Assert.Equal(10, silo.DepositedResources);
        Assert.Equal(
            new[] { 50, 50, 50, 50, 50 },
            new[] { bag.Wood.Amount, bag.rocks.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount });
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("rocks")]
    [InlineData("dark_orbs")]
    [InlineData("runes")]
    [InlineData("metal")]
    public void Execute_OnFramesWhereNothingMoves_AllocatesNothing(string kind)
    {
        var silo = SiloOf(kind, 100);
        silo.CanDeposit = true;
        var execute = ActionOf(kind, silo);
        // Runs once before measuring, so that one-time allocations of a first call are not
        // counted.
        execute(Frame);

        // An empty bag: the counter runs and rescales, but nothing is taken, shown or reported.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 600 frames are ten seconds, five times the silo's two, so the measurement covers more
        // than one full duration.
        for (var frame = 0; frame < 600; frame++) execute(Frame);
        // Read before the assertions, which may allocate themselves. The figure covers this thread
        // alone, so tests running in parallel do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Execute_FillingInOneStep_ShowsTheFullAmountOnce()
    {
        bag.AddRocks(30);
        var silo = new RocksSilo(2f, 25) { CanDeposit = true };
        var action = new DepositRocks(bag, silo, Door(), Bar(), context);

        // At 12.5 units a second, three seconds would be worth 37, but the silo takes its 25 and
        // no more, leaving 30 - 25 = 5 in the bag. The second call finds it full and adds no
        // entry.
        action.Execute(3f);
        action.Execute(3f);

        Assert.Equal(new[] { "UpdateDisplay(25)", "DisplayRottenMeat(5)" }, log.Calls);
        Assert.Equal("stone:5", context.CommonContextData.resourcesBalance[1]);
    }

    [Theory]
    [InlineData("wood", "rocks")]
    [InlineData("rocks", "wood")]
    [InlineData("dark_orbs", "runes")]
    [InlineData("runes", "metal")]
    [InlineData("metal", "dark_orbs")]
    public void Constructor_WithASiloOfAnotherKind_RaisesAnInvalidCast(string action, string silo)
    {
        // The delegate is never called, so the cast has to fail while the action is being built.
        // The silo is passed as the base type ResourcesSilo, so the compiler cannot catch a wrong
        // pairing.
        Assert.Throws<InvalidCastException>(() => ActionOf(action, SiloOf(silo, 10)));
    }

    /// <summary>
    /// Gives the five kinds the same amount, so one set of expected numbers fits every row of a
    /// theory.
    /// </summary>
    private void FillBag(int amount)
    {
        bag.AddWood(amount);
        bag.AddRocks(amount);
        bag.AddDarkOrbs(amount);
        bag.AddRunes(amount);
        bag.AddMetal(amount);
    }

    /// <summary>
    /// Each call makes a new fake, but they write to the one log, so the order between door and bar
    /// stays visible.
    /// </summary>
    private FakeDoorResourcesDisplayer Door() => new(log);

    private FakePlayerResourcesDisplayer Bar() => new(log);

    /// <summary>
    /// Going through Action&lt;float&gt; lets one test body serve the five classes. The default
    /// branch is metal, so an unknown kind string ends there without an error, as it does in
    /// SiloOf; a new kind needs a case in both.
    /// </summary>
    private Action<float> ActionOf(string kind, ResourcesSilo silo)
    {
        switch (kind)
        {
            case "wood": return new DepositWood(bag, silo, Door(), Bar(), context).Execute;
            case "rocks": return new DepositRocks(bag, silo, Door(), Bar(), context).Execute;
            case "dark_orbs": return new DepositDarkOrbs(bag, silo, Door(), Bar(), context).Execute;
            case "runes": return new DepositRunes(bag, silo, Door(), Bar(), context).Execute;
            default: return new DepositMetal(bag, silo, Door(), Bar(), context).Execute;
        }
    }

    /// <summary>
    /// The duration is 2 seconds whatever the required amount, so a larger amount means a faster
    /// flow.
    /// </summary>
    private static ResourcesSilo SiloOf(string kind, int required) => kind switch
    {
        "wood" => new WoodSilo(2f, required),
        "rocks" => new RocksSilo(2f, required),
        "dark_orbs" => new DarkOrbSilo(2f, required),
        "runes" => new RunesSilo(2f, required),
        _ => new MetalSilo(2f, required),
    };
}
