/*
 * Checks the upgrade reel without a stage: how cards are made and shuffled, how a spin runs and
 * stops, what the confirm button grants, and the note shown while an upgrade is still running. The
 * constructor builds a ReelRig in a new scene and connects its button to a presenter that acts on
 * this test's player. Some tests drive rig.Effects directly, while others call rig.Reel.Show and
 * let time pass with Frames or Seconds. Tests that need the upgrade's own time to pass advance it
 * by hand through UpdateLicheUpgrade.
 */
using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using PlayerModel = Code.Domain.Player;
using Code.Domain.LicheUpgrades;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.LicheUpgrades;

public sealed class LicheUpgradesReelTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly PlayerModel player = new(25, 5.5f, 4f, 7.5f);
    private ReelRig rig = null!;

    public LicheUpgradesReelTests()
    {
        EngineLoop.Reset();
        // A fixed seed gives the same shuffles on each run, so the results that depend on card
        // order are repeatable.
        Rng.InitState(3);
        Screen.SetSize(1920, 1080);
        SceneManager.LoadScene("Reel", _ => rig = ReelRig.Create());
        // rig is filled in by the load callback, so the button can be configured only after the
        // load.
        rig.Confirm.Configure(rig.Reel, new ApplyLicheUpgrade(player));
    }

    public void Dispose() => Screen.ResetToDefault();

    /// <summary>
    /// Nearness is the height without its sign. In the first row cards 1 and 2 are both 10 away, so
    /// the earlier one wins; in the third, card 2 at 40 beats card 3 at 40.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, -10f, 10f, 80f }, 1)]
    [InlineData(new[] { 30f, -30f, 90f, 150f }, 0)]
    [InlineData(new[] { 120f, 60f, -40f, 40.5f }, 2)]
    [InlineData(new[] { -49f, 1f, 51f, 101f }, 1)]
    [InlineData(new[] { 25f, 75f, -25f, 125f }, 0)]
    public void TheReelStopsOnTheCardNearestTheLine_ATieGoingToTheEarlierCard(float[] heights, int nearest)
    {
        rig.Effects.CreateReelInstances();
        var cards = rig.Effects.reelItemsInstances;
        for (var i = 0; i < cards.Length; i++) cards[i].anchoredPosition = new Vector2(0f, heights[i]);

        // Whatever the method's name suggests, the choice expected here follows from the heights
        // set above.
        var chosen = rig.Effects.SelectRandomItem();

        Assert.Same(cards[nearest].GetComponent<ReelItem>(), chosen);
        // The chosen card is moved exactly onto the line, and the loop below checks that the
        // others are switched off.
        Assert.Equal(Vector2.Zero, cards[nearest].anchoredPosition);
        for (var i = 0; i < cards.Length; i++) Assert.Equal(i == nearest, cards[i].gameObject.activeSelf);
    }

    [Fact]
    public void EachSpin_MakesEveryCardUnderTheWindow_InAShuffledOrder_StandingACardApartFromTheLineUp()
    {
        // Gathers the name of the card that comes first in each of the 12 rounds, to show that the
        // order varies.
        var firsts = new HashSet<string>();
        for (var spin = 0; spin < 12; spin++)
        {
            // Clears the cards of the round before. In the first round nothing is spinning yet,
            // and the call has to cope with that.
            rig.Effects.StopReelAnimation();
            rig.Effects.CreateReelInstances();
            rig.Effects.SetReelItemsPositions();
            var cards = rig.Effects.reelItemsInstances;

            Assert.Equal(ReelRig.Cards.Length, cards.Length);
            var kinds = cards.Select(c => (c.GetComponent<ReelItem>()!.type, c.GetComponent<ReelItem>()!.increaseValue)).ToHashSet();
            // A set ignores order and repeats, so it is the count checked above that rules out
            // extra copies of a card.
            Assert.True(kinds.SetEquals(ReelRig.Cards));
            for (var i = 0; i < cards.Length; i++)
            {
                Assert.Same(rig.Effects.reelTransform.transform, cards[i].transform.parent);
                // Card 0 stands on the line, and each later card stands one card height above the
                // one before.
                Assert.Equal(new Vector2(0f, ReelRig.CardHeight * i), cards[i].anchoredPosition);
            }
            firsts.Add(cards[0].gameObject.name);
        }

        Assert.True(firsts.Count > 1, "the cards came in the same order every spin");
    }

    [Fact]
    public void Shown_TheReelOpensSpinningWithTheButtonHidden_ThenStopsOnACard_AndTheButtonOffersItsUpgrade()
    {
        rig.Reel.Show();
        // Read before any frame runs, since the container grows from OpenScale to its full scale
        // of 1 as frames pass.
        var openingScale = rig.Reel.reelContainer.transform.localScale.X;
        var start = Heights();
        Frames(10);
        var moved = Heights();
        // With the 10 frames before it, this stops about 0.13 s short of the end of the spin,
        // where the button must still be hidden. The 0.4 s that follow lead past the end.
        Seconds(ReelRig.SpinSeconds + ReelRig.SlowingSeconds - 0.3f);
        var hiddenNearTheEnd = !rig.Confirm.gameObject.activeSelf;
        Seconds(0.4f);

        Assert.True(rig.Reel.reelContainer.activeSelf);
        Assert.Equal(LicheUpgradesReel.OpenScale, openingScale);
        Assert.Equal(1f, rig.Reel.reelContainer.transform.localScale.X, 3);
        Assert.NotEqual(start, moved);
        Assert.True(hiddenNearTheEnd);
        Assert.True(rig.Confirm.gameObject.activeSelf);
        Assert.False(rig.Effects.IsSpinning);
        var shown = Assert.Single(rig.Effects.reelItemsInstances, c => c.gameObject.activeSelf);
        Assert.Equal(Vector2.Zero, shown.anchoredPosition);
        var card = shown.GetComponent<ReelItem>()!;
        Assert.Equal((card.type, card.increaseValue), (rig.Confirm.type, rig.Confirm.increaseValue));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ShownAgainWhileItSpins_TheFirstSpinStops_AndItsCardsGo_SoOneSpinRunsWithOneSetOfCards()
    {
        rig.Reel.Show();
        Seconds(0.3f);
        // These are the first spin's cards; showing the reel again must destroy them and make a
        // new set.
        var firstCards = rig.Effects.reelItemsInstances;

        rig.Reel.Show();
        Frames(1);
        var afterSecondShow = rig.CardsUnderTheWindow().Length;
        // The first spin would have stopped by now; the second started 0.3 s later.
        Seconds(ReelRig.SpinSeconds + ReelRig.SlowingSeconds - 0.2f);
        var stillSpinning = rig.Effects.IsSpinning && !rig.Confirm.gameObject.activeSelf;
        // Takes the second spin about 0.3 s past its own end, so that its result can be checked.
        Seconds(0.5f);

        Assert.Equal(ReelRig.Cards.Length, afterSecondShow);
        Assert.All(firstCards, c => Assert.True(c.IsDestroyed));
        Assert.True(stillSpinning);
        Assert.Single(rig.CardsUnderTheWindow(), c => c.gameObject.activeSelf);
        Assert.Equal(ReelRig.Cards.Length, rig.CardsUnderTheWindow().Length);
        Assert.True(rig.Confirm.gameObject.activeSelf);
    }

    [Fact]
    public void TheConfirmButton_ClosesTheReel_AndGrantsTheCardsUpgradeForTenSeconds()
    {
        rig.Reel.Show();
        Seconds(ReelRig.SpinSeconds + ReelRig.SlowingSeconds + 0.1f);
        // The winning card depends on the shuffle, so the expected upgrade is read from the button
        // before the press, and the last check branches on its type.
        var (type, value) = (rig.Confirm.type, rig.Confirm.increaseValue);

        rig.Confirm.GetComponent<Button>()!.Press();

        Assert.False(rig.Reel.reelContainer.activeSelf);
        // Exactly 10, because no time has been taken off the upgrade since the press.
        Assert.Equal(10f, player.CurrentUpgrade.upgradeTime);
        if (type == LicheUpgradeType.Damage) Assert.Equal(value, Assert.IsType<LicheDamageUpgrade>(player.CurrentUpgrade).damageIncrease);
        else Assert.Equal(value, Assert.IsType<LicheMovementUpgrade>(player.CurrentUpgrade).speedModifier);
    }

    [Fact]
    public void WhileAnUpgradeRuns_TheReelOffersNoSpin_AndSaysSoWithTheSecondsLeft()
    {
        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.Damage, 10, 3);
        var clock = new UpdateLicheUpgrade(player);

        rig.Reel.Show();
        Frames(1);
        var first = rig.Notice.text;
        // Leaves 10 - 3.2 = 6.8 s, which the note must show as 7 and not cut down to 6. The text
        // is compared after another frame, without a second call to Show.
        clock.Execute(3.2f);
        Frames(1);

        Assert.True(rig.Reel.IsShowingRunningNotice);
        Assert.Empty(rig.CardsUnderTheWindow());
        Assert.False(rig.Effects.IsSpinning);
        Assert.False(rig.Confirm.gameObject.activeSelf);
        Assert.False(rig.Reel.reelWindow!.activeSelf);
        Assert.True(rig.Notice.gameObject.activeSelf);
        Assert.Equal("+3 damage still runs: 10 s left.\nCome back when it fades.", first);
        Assert.StartsWith("+3 damage still runs: 7 s left.", rig.Notice.text);
    }

    [Fact]
    public void WhenTheRunningUpgradeEnds_WhileTheNoteShows_TheReelSpins()
    {
        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.MovementSpeed, 10, 2);
        rig.Reel.Show();
        Frames(1);

        // Uses up all 10 s at once. The reel has to notice this on the next frame and go from the
        // note to a spin by itself.
        new UpdateLicheUpgrade(player).Execute(10f);
        Frames(1);

        Assert.False(rig.Reel.IsShowingRunningNotice);
        Assert.True(rig.Effects.IsSpinning);
        Assert.True(rig.Reel.reelWindow!.activeSelf);
        Assert.False(rig.Notice.gameObject.activeSelf);
        Assert.Equal(ReelRig.Cards.Length, rig.CardsUnderTheWindow().Length);
    }

    [Fact]
    public void HidingTheNote_ClosesTheReel_ButLeavesASpinOrAWonCardAlone()
    {
        rig.Reel.Show();
        // A spin is showing and not the note, so this call must change nothing.
        rig.Reel.HideRunningNotice();
        Assert.True(rig.Reel.reelContainer.activeSelf);

        new ApplyLicheUpgrade(player).Execute(LicheUpgradeType.Damage, 10, 2);
        // The first spin is still going, but an upgrade now runs, so this second Show brings up
        // the note, and hiding the note closes the whole reel.
        rig.Reel.Show();
        rig.Reel.HideRunningNotice();

        Assert.False(rig.Reel.reelContainer.activeSelf);
        Assert.False(rig.Reel.IsShowingRunningNotice);
    }

    /// <summary>
    /// Copies the heights into a new array, so that a reading taken earlier keeps its values while
    /// the cards move on.
    /// </summary>
    private float[] Heights() => rig.Effects.reelItemsInstances.Select(c => c.anchoredPosition.Y).ToArray();

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(FrameSeconds);
    }

    /// <summary>
    /// Rounds up to whole frames, so a wait is not cut short: 0.31 s is 18.6 frames and becomes 19.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));
}
