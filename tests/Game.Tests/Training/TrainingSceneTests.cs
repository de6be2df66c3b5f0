/*
 * Plays the training yard without a display and checks how player, dummies, pit, energy gauge and
 * menu work on each other. Each test loads its own world, steps it in frames of a sixtieth of a
 * second and reads the results from the rig, the dummies, the kill zone and the recorded
 * analytics. To reach a place quickly, tests move the character through the respawn positioner and
 * do not walk it there. Dummies are picked by index, so their order in the yard matters.
 */
using System.Numerics;
using Code.Domain;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Scenes;
using Game.Training;
using WorldPositionDomain;

namespace Game.Tests.Training;

/// <summary>The training yard headless: the player wired by its installer, the dummies, the pit and the E key.</summary>
public class TrainingSceneTests
{
    [Fact]
    public void TenSecondsOfPlay_RunWithoutErrorsOrWarnings_AndTheNearestDummyInSightIsShot()
    {
        var world = TrainingWorld.Load();

        // 600 frames are ten seconds.
        world.Step(600);

        Assert.Equal(0, EngineLoop.ErrorsCaught);
        Assert.Empty(world.problems);
        // The character stood still at the start: the dummies that came within the radar's reach were shot.
        var shot = Array.FindAll(world.dummies, d => d.damageTaken > 0);
        Assert.NotEmpty(shot);
        Assert.All(shot, d => Assert.Equal("Projectile", d.lastSource));
        // The one on the terrace and the one in the far corner stay out of reach from the start.
        Assert.Equal(0, world.dummies[3].damageTaken + world.dummies[4].damageTaken);
    }

    [Fact]
    public void TheHealthBar_IsHiddenUntilAHit_ThenShowsTheHealthLeft()
    {
        var world = TrainingWorld.Load();
        world.Step(2);
        Assert.False(world.rig.healthBar.gameObject.activeSelf);

        world.rig.character.GetComponent<PlayerTakeDamage>()!.TakeDamage(20, "mob_training");

        Assert.True(world.rig.healthBar.gameObject.activeSelf);
        // A hit of 20 leaves the bar at 60, so its value counts health points and is not a
        // fraction.
        Assert.Equal(60f, world.rig.healthBar.value, 3);
    }

    [Fact]
    public void ADummysDeath_GivesOneEnergyStep_AndTheDummyStandsUpAgainWithFullHealth()
    {
        var world = TrainingWorld.Load();
        world.Step(2);
        // This dummy is out of the character's reach, so no shot of the player's adds to the
        // damage given here.
        var dummy = world.dummies[4];

        dummy.TakeDamage((int)TrainingDummyModel.MaxHealth, "Projectile");

        Assert.True(dummy.isDown);
        Assert.Equal(1, world.player.CurrentEnergy);
        // The gauge shows energy as a share of the maximum: one step out of ten would fill a
        // tenth.
        Assert.Equal(1f / world.player.MaximumEnergy, world.rig.energyFill.fillAmount, 5);
        // Half a second beyond the recovery time, turned into frames, so the check does not sit on
        // the very frame the dummy rises.
        world.Step((int)((TrainingDummy.RecoverSeconds + 0.5f) * 60f));
        Assert.False(dummy.isDown);
        Assert.Equal(TrainingDummyModel.MaxHealth, dummy.currentHealth);
    }

    [Fact]
    public void PressingE_FillsTheGauge_TurnsTheBeast_WhoseClawsKillADummyItTouches()
    {
        var world = TrainingWorld.Load();
        world.Step(2);

        world.Press(TrainingEnergyKey.FillKey);

        Assert.IsType<Beast>(world.player.CurrentState);
        Assert.Equal(1f, world.rig.energyFill.fillAmount);
        Assert.True(world.rig.beast.gameObject.activeSelf);
        Assert.False(world.rig.human.gameObject.activeSelf);
        var dummy = world.dummies[4];
        // One metre to the side along X, close enough for the claws to touch without standing
        // inside the dummy.
        var beside = dummy.transform.position + new Vector3(-1f, 0f, 0f);
        world.rig.character.GetComponent<PlayerRespawnPositioner>()!.ChangePlayerPosition(new WorldPosition(beside.X, beside.Y, beside.Z));
        world.Step(5);
        // Exactly one death in five frames: contact that lasts must not kill the fallen dummy
        // again.
        Assert.Equal(1, dummy.deaths);
        Assert.Equal("Beast", dummy.lastSource);
        // Kills in beast form give no energy.
        Assert.Equal(0, world.player.CurrentEnergy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStickHeldThroughAFall_DoesNotWalkTheRespawnedCharacterOffTheSameLedgeAgain(bool asBeast)
    {
        var world = TrainingWorld.Load();
        world.Step(2);
        if (asBeast) world.Press(TrainingEnergyKey.FillKey);
        world.rig.character.GetComponent<PlayerRespawnPositioner>()!.ChangePlayerPosition(new WorldPosition(9f, TrainingYard.TerraceHeight, 6f));
        // Waits a little longer than the stillness that follows a placement, so that the drag
        // below moves the character at once.
        world.Step((int)((PlayerRespawnPositioner.StillSeconds + 0.2f) * 60f));

        // The mouse pressed and dragged down the screen: south, over the terrace's edge into the pit.
        var press = new Vector2(600f, 400f);
        InputSystem.InjectFingerDown(3, press);
        InputSystem.InjectFingerMove(3, press + new Vector2(0f, -80f));
        // Counts frames while waiting for the fall and gives up after 180, three seconds, so a
        // character that never falls fails the checks and does not hang the test.
        var fell = 0;
        while (world.killZone.kills == 0 && fell++ < 180) world.Step(1);
        // Still held, for longer than the walk from the terrace's respawn point back to the edge takes.
        world.Step(54);
        // Read 54 frames, 0.9 seconds, after the death with the finger still down. The character
        // must still be at the respawn point.
        var stood = world.rig.character.transform.position;
        // Holds the drag for another 0.8 seconds, then releases it and waits two seconds, so a
        // second fall would have time to happen and be counted.
        world.Step(48);
        InputSystem.InjectFingerUp(3, press);
        world.Step(120);

        Assert.Equal(1, world.killZone.kills);
        // The death is reported once, with the kill zone's source, so a repeated fall would show
        // here as a second entry.
        Assert.Equal(new[] { TrainingKillZone.KillSource }, world.analytics.Texts("player_died", "cause_of_death"));
        Assert.True(Vector3.Distance(stood, TrainingScene.RespawnPoints[1]) < 0.2f, $"at {stood} 0.9 s after the respawn");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheFullGaugesPulse_StaysInsideItsFrame_AndOffTheBolt()
    {
        var world = TrainingWorld.Load();
        world.Step(2);
        var fill = world.rig.energyFill;
        var frame = fill.transform.parent!.GetComponent<Image>()!;
        var bolt = frame.transform.Find("Bolt")!.GetComponent<Image>()!;

        world.Press(TrainingEnergyKey.FillKey);

        // Through more than one swing of the pulse, from its widest on.
        for (var i = 0; i < 50; i++)
        {
            // Brings the layout up to date before the rectangles are read, so they belong to the
            // current frame of the pulse.
            Canvas.ForceUpdateCanvases();
            var bar = fill.drawRect;
            Assert.True(Inside(bar, frame.drawRect), $"the bar {bar} leaves its frame {frame.drawRect}");
            // The bar's left edge may touch the bolt's right edge but not pass it.
            Assert.True(bar.xMin >= bolt.drawRect.xMax, $"the bar {bar} covers the bolt {bolt.drawRect}");
            world.Step(1);
        }
        // The pulse changes the bar's size and not its fill, which is still full after the 50
        // frames.
        Assert.Equal(1f, fill.fillAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FallingIntoThePit_KillsThePlayerWithTheEnvironmentsSource_AndRespawnsItAtTheNearestPoint(bool asBeast)
    {
        var world = TrainingWorld.Load();
        world.Step(2);
        if (asBeast) world.Press(TrainingEnergyKey.FillKey);
        // Halfway across the pit along X and 0.2 above zero height, so the character drops without
        // having to walk over an edge.
        var overPit = new WorldPosition((TrainingYard.PitWest + TrainingYard.HalfWidth) * 0.5f, 0.2f, 0.5f);

        world.rig.character.GetComponent<PlayerRespawnPositioner>()!.ChangePlayerPosition(overPit);
        // One second has to cover the fall, the death and the respawn.
        world.Step(60);

        Assert.Equal(1, world.killZone.kills);
        // Nearer the pit than the start: the terrace's point.
        Assert.True(Vector3.Distance(world.rig.character.transform.position, TrainingScene.RespawnPoints[1]) < 0.2f,
            $"at {world.rig.character.transform.position}");
        Assert.Equal(world.player.HealthSystem.MaxHealth, world.player.HealthSystem.CurrentHealth);
        Assert.Equal(new[] { TrainingKillZone.KillSource }, world.analytics.Texts("player_died", "cause_of_death"));
        // The respawn keeps the form: a beast comes back as a beast and a human as a human, each
        // with full health.
        Assert.Equal(asBeast, world.player.CurrentState is Beast);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Escape_HoldsTheCharacterAndTheDummies_AndASecondEscapeLetsThemGo()
    {
        var world = TrainingWorld.Load();
        world.Step(10);

        world.Press(Key.Escape);
        // ToArray takes the positions now. A bare Select would read them later, at the comparison,
        // and would then match whatever had happened.
        var standing = world.dummies.Select(d => d.transform.position).ToArray();
        world.Step(60);

        Assert.True(world.player.IsStopped);
        // The positions must be exactly equal after a second, so even a slow drift of a dummy
        // fails.
        Assert.Equal(standing, world.dummies.Select(d => d.transform.position).ToArray());

        world.Press(Key.Escape);
        world.Step(60);

        Assert.False(world.player.IsStopped);
        // Each dummy is compared with its own earlier place through its index, so one that stays
        // stuck fails even while the others move.
        Assert.All(world.dummies, d => Assert.NotEqual(standing[Array.IndexOf(world.dummies, d)], d.transform.position));
    }

    /// <summary>
    /// Shared edges count as inside, so a bar that exactly fills its frame passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;
}
