/*
 * Checks what entering and leaving a shrine does to the upgrade reel, the arrow and a running
 * upgrade, using a full character in a loaded stage. Load builds the reel, shrines, upgrade clock,
 * installer and pause handler inside the stage's build callback and keeps the shared ones in
 * fields, so it has to run before a test touches them. The tests then move the player, step frames
 * or seconds, and read the reel and the player's state.
 */
using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LicheUpgrades;
using Code.Infrastructure.Tests.ZoneSpawn;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.LicheUpgrades;

/// <summary>The shrine in a stage with the whole character, wired by the stage root's liche upgrades installer.</summary>
public sealed class LicheShrineTests : ZoneTest
{
    /// <summary>
    /// The shrine's centre brought down to y 0, so that the player is moved along the ground and
    /// not lifted to the centre's height.
    /// </summary>
    private static readonly Vector3 AtTheShrine = ReelRig.ShrineCentre with { Y = 0f };

    private ReelRig reel = null!;
    private readonly List<LicheUpgradesEntrance> shrines = new();
    private PauseHandler pause = null!;

    [Fact]
    public void TheInstaller_WiresTheUpgradeClock_TheConfirmButton_AndEveryShrineWithTheOneReel()
    {
        var stage = Load(shrineCount: 2);
        var clock = stage.Player.Part<PlayerUpgradesUpdater>();

        Assert.All(shrines, s => Assert.Same(reel.Reel, s.reel));
        Assert.Same(reel.Reel, reel.Confirm.licheUpgradesReel);
        Assert.NotNull(clock.presenter);
        // Grants 3 damage for 10 s through the presenter that the installer set, with no spin
        // needed. One second later about 9 s must be left; the 0.05 either way allows for whole
        // frames.
        reel.Confirm.presenter!.Execute(LicheUpgradeType.Damage, 10, 3);
        ZoneStage.Seconds(1f);
        Assert.Equal(3, stage.PlayerInstaller.PlayerDomainInstance.Damage);
        Assert.InRange(stage.PlayerInstaller.PlayerDomainInstance.CurrentUpgrade.upgradeTime, 8.95f, 9.05f);
    }

    [Fact]
    public void AStageWithoutAShrine_StillRunsTheCharactersUpgradeClock()
    {
        // The reel field stays null in this test, and the installer has to wire the clock without
        // finding a reel or a shrine.
        var stage = Load(shrineCount: 0, withReel: false);

        Assert.NotNull(stage.Player.Part<PlayerUpgradesUpdater>().presenter);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void WalkingIn_HidesTheArrowAndSpinsOnce_WalkingOut_BringsTheArrowBack_AndTheSpinGoesOn()
    {
        var stage = Load();
        var arrow = shrines[0].indicator!;

        stage.MovePlayer(AtTheShrine);
        ZoneStage.Frames(1);
        // The card count, the spin and the arrow are captured while the player is still inside,
        // because walking out changes the arrow again.
        var cardsOfTheVisit = reel.CardsUnderTheWindow().Length;
        var spinning = reel.Effects.IsSpinning;
        var arrowWhileIn = arrow.gameObject.activeSelf;
        // No frame is stepped after this move, so leaving the shrine has to take effect within
        // MovePlayer itself.
        stage.MovePlayer(ZoneStage.PlayerStart);

        Assert.True(spinning);
        Assert.Equal(ReelRig.Cards.Length, cardsOfTheVisit);
        Assert.False(arrowWhileIn);
        Assert.True(arrow.gameObject.activeSelf);
        Assert.True(reel.Reel.reelContainer.activeSelf);
        Assert.True(reel.Effects.IsSpinning);
    }

    [Fact]
    public void WalkingInAgainWhileTheReelSpins_StartsAFreshSpin_InPlaceOfTheFirst()
    {
        var stage = Load();
        stage.MovePlayer(AtTheShrine);
        ZoneStage.Seconds(0.3f);
        // Holds on to the first spin's cards. The second spin must create its own, so that these
        // can be checked as destroyed.
        var first = reel.Effects.reelItemsInstances;
        stage.MovePlayer(ZoneStage.PlayerStart);

        stage.MovePlayer(AtTheShrine);
        ZoneStage.Frames(1);

        Assert.All(first, c => Assert.True(c.IsDestroyed));
        Assert.Equal(ReelRig.Cards.Length, reel.CardsUnderTheWindow().Length);
        // The wait is counted from the second entry and runs 0.1 s past a complete spin; by then
        // one card is left showing and the button is offered.
        ZoneStage.Seconds(ReelRig.SpinSeconds + ReelRig.SlowingSeconds + 0.1f);
        Assert.Single(reel.CardsUnderTheWindow(), c => c.gameObject.activeSelf);
        Assert.True(reel.Confirm.gameObject.activeSelf);
    }

    [Fact]
    public void WhileAnUpgradeRuns_WalkingInShowsTheNoteInsteadOfASpin_AndWalkingOutClosesIt()
    {
        var stage = Load();
        // The upgrade lasts 10 s and the visit only a frame, so it is still running when the
        // player walks in.
        reel.Confirm.presenter!.Execute(LicheUpgradeType.MovementSpeed, 10, 2);

        stage.MovePlayer(AtTheShrine);
        ZoneStage.Frames(1);
        var note = reel.Reel.IsShowingRunningNotice;
        var cards = reel.CardsUnderTheWindow().Length;
        stage.MovePlayer(ZoneStage.PlayerStart);

        Assert.True(note);
        Assert.Equal(0, cards);
        Assert.False(reel.Reel.reelContainer.activeSelf);
        Assert.True(shrines[0].indicator!.gameObject.activeSelf);
    }

    [Fact]
    public void AnythingButTheCharacter_LeavesTheShrineAlone()
    {
        Load(extras: () =>
        {
            var stray = new GameObject("Stray") { layer = TestLayers.Enemy };
            stray.transform.position = ReelRig.ShrineCentre;
            stray.AddComponent<SphereCollider>().radius = 0.5f;
            // A kinematic body is not moved by gravity, so it stays at the centre for the three
            // frames.
            stray.AddComponent<Rigidbody>().isKinematic = true;
        });

        ZoneStage.Frames(3);

        Assert.False(reel.Reel.reelContainer.activeSelf);
        Assert.True(shrines[0].indicator!.gameObject.activeSelf);
    }

    [Fact]
    public void WhileTheGameIsPaused_TheUpgradesSecondsStandStill()
    {
        var stage = Load();
        var player = stage.PlayerInstaller.PlayerDomainInstance;
        reel.Confirm.presenter!.Execute(LicheUpgradeType.Damage, 10, 3);
        ZoneStage.Seconds(1f);

        pause.Pause();
        var atPause = player.CurrentUpgrade.upgradeTime;
        // Twelve seconds is more than the roughly 9 s left, so a clock that ignored the pause
        // would have ended the upgrade by now.
        ZoneStage.Seconds(12f);
        var afterPause = player.CurrentUpgrade.upgradeTime;
        pause.Resume();
        ZoneStage.Seconds(2f);

        Assert.Equal(atPause, afterPause);
        Assert.Equal(3, player.Damage);
        // Only the 2 s after resuming may be missing, give or take 0.05 s for whole frames.
        Assert.InRange(player.CurrentUpgrade.upgradeTime, atPause - 2.05f, atPause - 1.95f);
    }

    /// <summary>
    /// With withReel false no reel is made and the field keeps its null, so such a test must not
    /// read it. One reel serves all the shrines, however many are asked for.
    /// </summary>
    private ZoneStage Load(int shrineCount = 1, bool withReel = true, Action? extras = null) =>
        ZoneStage.Load(stage =>
        {
            if (withReel) reel = ReelRig.Create();
            for (var i = 0; i < shrineCount; i++) shrines.Add(ReelRig.CreateShrine());
            stage.Player.Body.AddComponent<PlayerUpgradesUpdater>();
            var installer = new GameObject("Liche Upgrades Installer");
            // Made a sibling of the player installer, so that it belongs to the same hierarchy as
            // the other installers of the stage.
            installer.transform.SetParent(stage.PlayerInstaller.transform.parent, false);
            installer.AddComponent<LicheUpgradesInstaller>();
            pause = new GameObject("Pause Handler").AddComponent<PauseHandler>();
            extras?.Invoke();
        });
}
