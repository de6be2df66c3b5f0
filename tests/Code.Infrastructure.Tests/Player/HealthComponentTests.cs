/*
 * Tests the components around the player's health: the healing clock, the damage port, the health
 * bar, the respawn points and the respawn move. The tests wire real presenters and a real player
 * model to components on bare game objects, with recording fakes at the display, sound and
 * analytics ends. Time passes only through EngineLoop.Step, so a frame is exactly as long as the
 * test says.
 */
using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Player.Fakes;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using WorldPositionDomain;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Tests.Player;

public class HealthComponentTests
{
    public HealthComponentTests()
    {
        // xUnit builds a new instance for each test, so this runs before each one. The healing
        // tests compare absolute frame numbers, which hold only if the count starts over.
        EngineLoop.Reset();
    }

    [Fact]
    public void WithFramesOfFourTenthsOfASecond_HealingStepsFallOnFramesThreeFiveEightAndTen()
    {
        // At full health every step hides the bar, which shows when the steps ran.
        var display = new RecordingHealthDisplay();
        var healing = new GameObject("Player").AddComponent<PlayerHealing>();
        healing.presenter = new HealPlayerOverTime(new PlayerModel(), display, display);

        for (var i = 0; i < 10; i++)
        {
            EngineLoop.Step(0.4f);
        }

        // The clock steps once a second and carries the rest over: 1.2 s at frame 3 leaves 0.2,
        // then the sums reach 1.0 at frame 5, 1.2 at frame 8 and 1.0 at frame 10. Dropping the
        // rest would give 3, 6 and 9.
        Assert.Equal(new[] { 3, 5, 8, 10 }, display.DisableFrames);
    }

    [Fact]
    public void ALongFrame_RunsOneHealingStep_AndLeavesTheSurplusToTheNextFrames()
    {
        var display = new RecordingHealthDisplay();
        var healing = new GameObject("Player").AddComponent<PlayerHealing>();
        healing.presenter = new HealPlayerOverTime(new PlayerModel(), display, display);
        EngineLoop.Step(1f / 60f);

        EngineLoop.Step(3f);
        Assert.Equal(new[] { 2 }, display.DisableFrames);

        // About 3.02 s had gathered and frame 2 used one of them. Frames of no length add nothing,
        // so frames 3 and 4 spend the other two seconds and frame 5 finds too little for a step.
        EngineLoop.Step(0f);
        EngineLoop.Step(0f);
        EngineLoop.Step(0f);
        Assert.Equal(new[] { 2, 3, 4 }, display.DisableFrames);
    }

    [Fact]
    public void TheDamagePort_HandsHitsAndKillsToTheDamageAction()
    {
        var model = new PlayerModel();
        var display = new RecordingHealthDisplay();
        var analytics = new RecordingAnalytics();
        var body = new GameObject("Player");
        body.AddComponent<CharacterController>();
        var positioner = body.AddComponent<PlayerRespawnPositioner>();
        // With a single point the place of the respawn is certain.
        var respawner = new PlayerRespawner(new[] { new WorldPosition(3f, 0f, 0f) });
        var respawn = new RespawnPlayer(model, respawner, positioner);
        var port = body.AddComponent<PlayerTakeDamage>();
        port.presenter = new DoDamageToPlayer(
            model, display, display, respawn, new RecordingSfx(), new GameContext(), analytics);

        port.TakeDamage(10, "mob_skeleton");
        Assert.Equal(40, model.HealthSystem.CurrentHealth);

        port.Kill("bug_fall_from_environment");
        // The kill ends in a respawn within the same call: health is back at 50, the body stands
        // on the point and one death is reported, with no frame stepped in between.
        Assert.Equal(50, model.HealthSystem.CurrentHealth);
        Assert.Equal(new Vector3(3f, 0f, 0f), body.transform.position);
        var died = Assert.Single(analytics.Events);
        Assert.Equal("player_died", died.EventName);
    }

    [Fact]
    public void TheHealthBar_IsHiddenAtStart_ShownWithTheHealthOnAHit_AndHiddenAgain()
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var bar = ControlFactory.CreateBar("Health", canvas.transform, Color.Red);
        var displayer = new GameObject("Health Bar").AddComponent<PlayerHealthDisplayer>();
        displayer.healthSlider = bar;
        // The bar is hidden by the component's start, which needs a frame to run.
        EngineLoop.Step(1f / 60f);
        Assert.False(bar.gameObject.activeSelf);

        displayer.DisplayHealth(80f);
        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal(80f, bar.value);

        displayer.Disable();
        Assert.False(bar.gameObject.activeSelf);
    }

    [Fact]
    public void RespawnPoints_GiveTheirWorldPositionsInOrder()
    {
        var parent = new GameObject("Points").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var first = new GameObject("First").transform;
        first.SetParent(parent);
        // Local to a parent at x = 10, so the world x is 11. The second point has no parent, and
        // the result must hold world positions for both.
        first.localPosition = new Vector3(1f, 2f, 3f);
        var second = new GameObject("Second").transform;
        second.position = new Vector3(-4f, 0f, 5f);
        var points = new GameObject("Respawn").AddComponent<PlayerRespawnPoints>();
        points.positions = new[] { first, second };

        var positions = points.GetPositions();

        Assert.Equal(new[] { new Vector3(11f, 2f, 3f), second.position }, Array.ConvertAll(positions, p => new Vector3(p.X, p.Y, p.Z)));
        // Each call builds a new array, so a caller that changes its own does not alter the next
        // caller's.
        Assert.NotSame(positions, points.GetPositions());
    }

    [Fact]
    public void ARespawn_MovesTheCharacterPastAWallThatWouldStopItsController()
    {
        var wall = new GameObject("Wall") { layer = TestLayers.Environment };
        // One unit deep around z = 2, so its near face is at z = 1.5, the limit checked after the
        // blocked move.
        wall.transform.position = new Vector3(0f, 1f, 2f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 4f, 1f);
        var body = new GameObject("Player") { layer = TestLayers.Player };
        var controller = body.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        var positioner = body.AddComponent<PlayerRespawnPositioner>();
        EngineLoop.Step(1f / 60f);

        controller.Move(new Vector3(0f, 0f, 5f));
        Assert.True(body.transform.position.Z < 1.5f);

        positioner.ChangePlayerPosition(new WorldPosition(0f, 0f, 5f));
        // The new place must also outlast a frame with the controller present.
        EngineLoop.Step(1f / 60f);

        Assert.Equal(new Vector3(0f, 0f, 5f), body.transform.position);
        Assert.True(controller.enabled);
        // An ordinary move has to work from the new place, which shows the controller took over
        // the position.
        controller.Move(new Vector3(1f, 0f, 0f));
        Assert.Equal(new Vector3(1f, 0f, 5f), body.transform.position);
    }
}
