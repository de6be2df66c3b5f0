/*
 * Tests the two sources of a prompt. For a prompt place, PromptPlace builds a trigger and a
 * character, and Walk moves the character in or out and steps the scene so that the trigger can
 * react. For the last door, FinalDoor builds the door with its model and presenter, Pay fills the
 * silo, and the next frame opens the door. User flags are set after the scene loads and before the
 * move or payment that reads them. FinalDoor and Pay also serve the ending card tests.
 */
using System.Numerics;
using Code.Application.RoomsPresenters;
using Code.Domain.Resources;
using Code.Domain.Rooms;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.Reviews;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Physics;
using Game.Templates;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Tests.Reviews;

/// <summary>
/// Where the prompts come from: a prompt place in a stage, which asks only when the prompt rules allow, and
/// the last door of the game, which thanks the player once per install when the player opens it, never when
/// the loader reopens it at the start of a stage.
/// </summary>
public sealed class ReviewPromptTests
{
    /// <summary>
    /// Twenty units off, far beyond the 2.5 at which the character and the place touch.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, -20f);
    private static readonly Vector3 InPlace = new(0f, 0f, 0f);

    /// <summary>
    /// After the first request, ten sessions still pass and eleven do not. The last two rows keep
    /// five sessions and turn on one flag each, so each flag is shown to refuse the prompt by
    /// itself.
    /// </summary>
    [Theory]
    // The first request is always allowed, whatever the rest says.
    [InlineData(false, 7, true, true, true)]
    [InlineData(true, 1, false, false, true)]
    [InlineData(true, 10, false, false, true)]
    [InlineData(true, 11, false, false, false)]
    [InlineData(true, 5, true, false, false)]
    [InlineData(true, 5, false, true, false)]
    public void WalkingIntoAPromptPlace_ShowsTheMenuOnlyWhenThePromptRulesAllow(bool asked, int sessions, bool reviewed, bool shownThisRun, bool shows)
    {
        Rigidbody body = null!;
        var scene = ReviewScene.Load(_ => body = PromptPlace());
        scene.user.hasShownReviewRequest = asked;
        scene.user.totalSessions = sessions;
        scene.user.hasReviewedGame = reviewed;
        scene.user.hasShownRateInThiSession = shownThisRun;

        Walk(scene, body, InPlace);

        Assert.Equal(shows, OpenRateUsMenus().Length == 1);
        Assert.Equal(shows, scene.pause.IsPaused);
    }

    [Fact]
    public void ASecondVisitInTheSameRun_ShowsNothing()
    {
        Rigidbody body = null!;
        var scene = ReviewScene.Load(_ => body = PromptPlace());
        // Marked as asked before, since a first request is allowed whatever the other rules say
        // and would hide what is tested here.
        scene.user.hasShownReviewRequest = true;
        scene.user.totalSessions = 5;
        Walk(scene, body, InPlace);
        OpenRateUsMenus()[0].CloseMenu();

        // The character has to leave before it can enter again. The second entry is then refused
        // because the menu was already shown in this run.
        Walk(scene, body, Away);
        Walk(scene, body, InPlace);

        Assert.Empty(OpenRateUsMenus());
        Assert.Equal(["rate_us_view", "rate_us_close"], scene.EventNames());
    }

    /// <summary>
    /// The three values set here would refuse an ordinary prompt because of hasReviewedGame. The
    /// thanks must show all the same, and it marks both its own flag and the one for this run.
    /// </summary>
    [Fact]
    public void TheLastDoorOpenedByThePlayer_ThanksOncePerInstall_EvenWhereNoPromptIsAllowed()
    {
        FinalDoorToRoom door = null!;
        Door model = null!;
        var scene = ReviewScene.Load(s => door = FinalDoor(s, out model));
        scene.user.hasReviewedGame = true;
        scene.user.hasShownReviewRequest = true;
        scene.user.totalSessions = 3;

        Pay(model);
        scene.Step(1);

        var thanks = Assert.Single(EngineObject.FindObjectsOfType<ThanksForPlayingMenu>());
        Assert.True(thanks.IsOpen);
        Assert.True(scene.user.hasShownThanksForPlayingMenu);
        Assert.True(scene.user.hasShownRateInThiSession);
        Assert.True(door.IsOpen);
        // The view is reported before the unlocking, so the order of these two events is part of
        // what is checked.
        Assert.Equal(["rate_us_view", "door_unlocked"], scene.EventNames());

        // A later run reaches the last door again through a new stage scene: no second thanks.
        var again = ReviewScene.Load(s => door = FinalDoor(s, out model));
        // Load makes a fresh context, so the flag a saved game would carry over is set by hand
        // before the silo is paid.
        again.user.hasShownThanksForPlayingMenu = true;
        Pay(model);
        again.Step(1);
        Assert.Empty(EngineObject.FindObjectsOfType<ThanksForPlayingMenu>());
        Assert.True(door.IsOpen);
    }

    [Fact]
    public void TheLastDoorReopenedByTheLoaderAtTheStageStart_ShowsNoThanks_AndKeepsItForThePlayer()
    {
        FinalDoorToRoom door = null!;
        var scene = ReviewScene.Load(s =>
        {
            door = FinalDoor(s, out var model);
            // As the loader does when the stage starts: the silos as saved, then the door saved as open.
            new GameObject("Loader").AddComponent<StartAction>().onStart = () =>
            {
                model.Silos[0].DepositedResources = model.Silos[0].InitialRequiredResources;
                door.SpawnZone();
            };
        });
        // Further frames give the door's tick the chance to see the full silo. As the door is
        // already open, it must not count this as an opening by the player.
        scene.Step(2);

        Assert.True(door.IsOpen);
        // Inactive objects are searched too, so even a thanks menu that was made and kept hidden
        // would fail the test.
        Assert.Empty(EngineObject.FindObjectsOfType<ThanksForPlayingMenu>(true));
        Assert.False(scene.user.hasShownThanksForPlayingMenu);
        Assert.Empty(scene.pause.calls);
    }

    [Fact]
    public void TheThanksMenusRateButton_FollowsTheRatingRules()
    {
        Door model = null!;
        var scene = ReviewScene.Load(s => FinalDoor(s, out model));
        Pay(model);
        scene.Step(1);
        var thanks = Assert.Single(EngineObject.FindObjectsOfType<ThanksForPlayingMenu>());

        thanks.SelectStar(4);
        scene.Click(thanks.rateUsButton);

        Assert.Equal(["Review"], scene.review.calls);
        Assert.True(scene.user.hasReviewedGame);
        // The thanks menu leaves the first ordinary request unused, so a prompt place may still
        // ask later.
        Assert.False(scene.user.hasShownReviewRequest);
        Assert.False(scene.pause.IsPaused);
    }

    /// <summary>
    /// The trigger has radius 2 and the character 0.5, so they touch when their centres are less
    /// than 2.5 apart. The character starts at Away, so the frame that Load steps does not set off
    /// the prompt before the test has set its flags.
    /// </summary>
    private static Rigidbody PromptPlace()
    {
        var place = new GameObject("Prompt Place");
        var volume = place.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 2f;
        place.AddComponent<TriggerRateUsMenu>().rateUsMenuTemplate = TemplateRegistry.Get(RateUsMenuTemplate.RateUsName);
        var character = new GameObject("Character") { tag = "Player" };
        character.transform.position = Away;
        character.AddComponent<SphereCollider>().radius = 0.5f;
        var body = character.AddComponent<Rigidbody>();
        body.isKinematic = true;
        return body;
    }

    /// <summary>
    /// The body jumps straight to the point; the frames stepped afterwards are what let the trigger
    /// notice.
    /// </summary>
    private static void Walk(ReviewScene scene, Rigidbody body, Vector3 to)
    {
        body.transform.position = to;
        scene.Step(2);
    }

    private static RateUsMenu[] OpenRateUsMenus() =>
        Array.FindAll(EngineObject.FindObjectsOfType<RateUsMenu>(true), m => m.IsOpen);

    // The last door with one rocks silo, its frame tick wired to the opening as a stage's installer wires it.
    internal static FinalDoorToRoom FinalDoor(ReviewScene scene, out Door model)
    {
        // Door and model share one id, and the presenter joins them with the scene's own context
        // and analytics, so flags and events can be read back from the scene.
        var door = new GameObject("Final Door").AddComponent<FinalDoorToRoom>();
        door.id = "Door_Final";
        door.thanksForPlayingMenuTemplate = TemplateRegistry.Get(RateUsMenuTemplate.ThanksName);
        model = new Door { Id = door.id };
        model.Silos.Add(new RocksSilo(1f, 10));
        door.spawnRoomPresenter = new SpawnRoom(door, model, scene.context, scene.analytics);
        return door;
    }

    /// <summary>
    /// Only fills the silo. The door opens in a later frame, so a test must step the scene before
    /// it looks.
    /// </summary>
    internal static void Pay(Door model) => model.Silos[0].DepositedResources = model.Silos[0].InitialRequiredResources;
}
