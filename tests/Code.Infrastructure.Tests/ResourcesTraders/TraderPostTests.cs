/*
 * Walks a player into and out of zones built by ZoneStage.Load and checks what the trade leaves
 * behind: the bag, the analytics event, the flying items and the arrow. The callback given to Load
 * builds the rig under test while the stage loads, so the rig variables hold null until Load
 * returns. Movement and engine time are separate: after MovePlayer a test advances Frames or
 * Seconds to let the zone act. The recorder read as analytics is inherited from ZoneTest. The last
 * test skips the stage and drives a lone arrow.
 */
using Code.Infrastructure.Tests.ZoneSpawn;
using Code.Infrastructure.UI;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;

namespace Code.Infrastructure.Tests.ResourcesTraders;

public sealed class TraderPostTests : ZoneTest
{
    /// <summary>
    /// With 4 rocks the visit cannot pay for a rune, yet one event with a traded amount of 0 is
    /// still expected; with 100 rocks the amount must be above zero.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(100, false)]
    [InlineData(4, true)]
    public void AVisit_LogsOneInteraction_WithTheRunesTradedAndTheRate(int rocks, bool withArrow)
    {
        TraderPostRig trader = null!;
        var stage = ZoneStage.Load(s => trader = TraderPostRig.Create(withArrow));
        stage.Bag.AddRocks(rocks);

        stage.MovePlayer(TraderPostRig.Inside);
        ZoneStage.Seconds(1f);
        // Taken before the player leaves, so it captures what is in flight during the trade.
        var flying = ZoneStage.Flying();
        stage.MovePlayer(ZoneStage.PlayerStart);
        ZoneStage.Frames(2);

        var runes = stage.Bag.Runes.Amount;
        // Five rocks pay for one rune: 3 runes would leave 100 - 15 = 85 rocks. The event's rate
        // of 0.2 is the same ratio, 1 / 5.
        Assert.Equal(rocks - 5 * runes, stage.Bag.rocks.Amount);
        Assert.Equal(rocks >= 5, runes > 0);
        var visit = Assert.Single(analytics.Events);
        Assert.Equal("trader_post_interaction", visit.EventName);
        Assert.Equal(runes, Parameter(visit, "traded_amount").Int);
        Assert.Equal(0.2, Parameter(visit, "conversion_rate").Double);
        Assert.Equal("rocks", Parameter(visit, "resource_in_id").Text);
        Assert.Equal("runes", Parameter(visit, "resource_out_id").Text);
        Assert.Equal(runes > 0, Array.Exists(flying, f => f.Index == 1));
        Assert.Equal(runes > 0, Array.Exists(flying, f => f.Index == 3));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheNextVisit_CountsItsOwnRunes()
    {
        var stage = ZoneStage.Load(s => TraderPostRig.Create());
        stage.Bag.AddRocks(1000);

        stage.MovePlayer(TraderPostRig.Inside);
        ZoneStage.Seconds(1f);
        stage.MovePlayer(ZoneStage.PlayerStart);
        var firstVisit = stage.Bag.Runes.Amount;
        stage.MovePlayer(TraderPostRig.Inside);
        ZoneStage.Seconds(0.5f);
        stage.MovePlayer(ZoneStage.PlayerStart);

        Assert.Equal(2, analytics.Events.Count);
        Assert.Equal(firstVisit, Parameter(analytics.Events[0], "traded_amount").Int);
        // The bag's total keeps growing over both visits, so the first total is subtracted to get
        // what the second event should report.
        Assert.Equal(stage.Bag.Runes.Amount - firstVisit, Parameter(analytics.Events[1], "traded_amount").Int);
        Assert.True(stage.Bag.Runes.Amount > firstVisit);
    }

    [Fact]
    public void TheArrow_HidesWhileTheCharacterIsAtThePost_AndShowsAgainAfter()
    {
        TraderPostRig trader = null!;
        var stage = ZoneStage.Load(s => trader = TraderPostRig.Create());
        Assert.Same(trader.Arrow, trader.Post.indicator);
        Assert.True(trader.Arrow!.gameObject.activeSelf);

        stage.MovePlayer(TraderPostRig.Inside);
        ZoneStage.Frames(2);
        Assert.False(trader.Arrow.gameObject.activeSelf);

        stage.MovePlayer(ZoneStage.PlayerStart);
        Assert.True(trader.Arrow.gameObject.activeSelf);
    }

    [Fact]
    public void AStageWithoutATraderPost_WiresItsDoors()
    {
        ZoneDoorRig door = null!;
        var stage = ZoneStage.Load(s => door = ZoneDoorRig.Create("door_1", d => d.Add<RocksDeposit>(100)));
        // The 20 rocks fall short of the 100 given to the deposit, so the whole bag should go in.
        stage.Bag.AddRocks(20);

        stage.MovePlayer(new System.Numerics.Vector3(0f, 0f, 9f));
        ZoneStage.Seconds(1f);

        Assert.Equal(20, door.Deposit<RocksDeposit>().Model!.DepositedResources);
        Assert.NotNull(stage.Player.Part<Code.Infrastructure.LootResources.PlayerResourcesBag>().addResourcesPresenter);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheArrow_BobsAUnitUpAndBack_AndTurnsAboutTheVertical()
    {
        EngineLoop.Reset();
        WorldSpaceArrowIndicator arrow = null!;
        SceneManager.LoadScene("Arrow", _ => arrow = TraderPostRig.CreateArrow(null));
        var start = TraderPostRig.ArrowPlace;
        var highest = start.Y;
        var lowestAfterTop = float.MaxValue;
        var sawTop = false;

        // One second: up over 0.5 s, down over the next 0.5 s.
        for (var frame = 0; frame < 60; frame++)
        {
            ZoneStage.Frames(1);
            var y = arrow.transform.position.Y;
            highest = MathF.Max(highest, y);
            sawTop |= y > start.Y + 0.99f;
            // The minimum is tracked only once the top was seen; otherwise the low first frames
            // would satisfy the check without the arrow ever coming down.
            if (sawTop)
            {
                lowestAfterTop = MathF.Min(lowestAfterTop, y);
            }
        }

        Assert.InRange(highest, start.Y + 0.99f, start.Y + 1.0001f);
        Assert.InRange(lowestAfterTop, start.Y - 0.0001f, start.Y + 0.05f);
        Assert.Equal(start.X, arrow.transform.position.X, 4);
        // 2 × 30 degrees a second for one second.
        Assert.Equal(60f, arrow.transform.eulerAngles.Y, 1);

        // Switching off and on must put the arrow back at its start at once, before a frame runs.
        // A quarter second later it is midway through the 0.5 s rise, and the wide range leaves
        // room for easing.
        arrow.gameObject.SetActive(false);
        arrow.gameObject.SetActive(true);
        Assert.Equal(start, arrow.transform.position);
        ZoneStage.Seconds(0.25f);
        Assert.InRange(arrow.transform.position.Y, start.Y + 0.2f, start.Y + 0.8f);
    }
}
