/*
 * Runs a fully wired player in a stepped engine and checks it from outside: what the installer
 * hands out, walking and shooting, death and respawn, the beast form and the report of a missing
 * part. The constructor prepares the engine and registers this test's own context and analytics. A
 * test then calls PlayerStage.Load, which builds the scene and leaves the player installed, gives
 * it input or calls a component, and steps frames before asserting. Preparing has to come before
 * loading, because the stage reads the registered services. Dispose empties the shared service
 * registry again.
 */
using System.Numerics;
using Code.Application.Analytics;
using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Fakes;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.Tests.Weapons;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.Player;

public sealed class PlayerInstallerTests : IDisposable
{
    /// <summary>
    /// Frame counts turn into game time through this: 60 frames are one second, 90 are a second and
    /// a half.
    /// </summary>
    private const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance for each test, so both recorders start empty. The constructor
    /// registers them as services, which lets a test read here what the player reported.
    /// </summary>
    private readonly RecordingAnalytics analytics = new();
    private readonly GameContext context = new();

    public PlayerInstallerTests() => PlayerStage.PrepareEngineAndServices(context, analytics);

    public void Dispose() => PlayerStage.ForgetServices();

    [Fact]
    public void Install_MakesTheTunedPlayerAndHandsEveryPartItsAction()
    {
        var stage = PlayerStage.Load();

        var player = stage.Installer.PlayerDomainInstance;
        Assert.NotNull(player);
        Assert.Equal(25, player.MaximumEnergy);
        Assert.Equal(4f, player.CurrentSpeed);
        Assert.Equal(5.5f, player.BeastSpeed);
        Assert.Equal(7.5f, player.BeastTimeInSeconds);
        var navigation = stage.Part<PlayerNavigatorAndRotator>();
        Assert.True(navigation.CanMove);
        Assert.NotNull(navigation.movePlayerPresenter);
        Assert.NotNull(navigation.rotatePlayerPresenter);
        Assert.Same(stage.Hud.Input, navigation.input);
        Assert.Same(navigation.transform, navigation.myTransform);
        Assert.NotNull(stage.Part<PlayerHealing>().presenter);
        Assert.NotNull(stage.Part<PlayerTakeDamage>().presenter);
        Assert.NotNull(stage.Part<PlayerWeaponShooter>().presenter);
        Assert.NotNull(stage.Part<PlayerRadar>().presenter);
        Assert.NotNull(stage.Part<PlayerTransformation>().attackAsBeastPresenter);
        Assert.NotNull(stage.Part<PlayerTransformation>().transformationTimePresenter);
        // The loop counts the errors it catches, so a component that fails while starting shows up
        // in this number.
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheWiredPlayer_WalksWithTheStick_AndShootsTheEnemyInFrontOfIt()
    {
        var stage = PlayerStage.Load();
        // The player walks at most 4 units to the left in the second that follows, which leaves
        // the enemy about 7.2 units away (the root of 4² + 6²), still inside the radar's radius of
        // 10.
        var enemy = ProjectileRig.Target(new Vector3(0f, 1f, 6f));
        Drag(new Vector2(-100f, 0f));

        Frames(60);

        var player = stage.Installer.PlayerDomainInstance;
        // One second at speed 4 gives nearly 4 units; the bound of 3 leaves room for the stick and
        // the walker to get going.
        Assert.True(stage.Body.transform.position.X < -3f);
        Assert.Equal(stage.Body.transform.position.X, player.Position.X);
        Assert.NotEmpty(enemy.Hits);
        // A hit is recorded as damage and source, so this pins both the pistol's damage of 3 and
        // the name it is dealt under.
        Assert.All(enemy.Hits, hit => Assert.Equal((3, "Projectile"), hit));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    // A boss's body is 1.8 times an ordinary enemy's: a capsule 3.28 m tall, its middle 1.64 m over the
    // ground, 0.68 m round. Standing at arm's length, or at its own reach of 2.6 m, it must be shot at.
    [Theory]
    [InlineData(0f, 1.8f)]
    [InlineData(1.8f, 0f)]
    [InlineData(-1.3f, -1.3f)]
    [InlineData(0f, 2.6f)]
    public void ABigBodyRightBesideTheCharacter_IsSeenAndShotAt(float x, float z)
    {
        var stage = PlayerStage.Load();
        var boss = new GameObject("Boss") { layer = TestLayers.Enemy };
        boss.transform.position = new Vector3(x, 0f, z);
        var body = boss.AddComponent<CapsuleCollider>();
        body.radius = 0.684f;
        body.height = 3.276f;
        // The middle is half the height, 3.276 / 2 = 1.638, so the capsule stands with its lower
        // end on the ground.
        body.center = new Vector3(0f, 1.638f, 0f);
        var target = boss.AddComponent<DamageableDummy>();

        Frames(90);

        Assert.Single(stage.Installer.PlayerDomainInstance.DetectedEnemies);
        Assert.True(target.Hits.Count >= 2, $"{target.Hits.Count} hits in a second and a half");
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ALethalHit_RespawnsTheCharacterAtTheNearestPoint_AndReportsTheDeath()
    {
        var stage = PlayerStage.Load();
        // From x = 12 the respawn point at 20 is 8 units away and the one at -20 is 32, so the
        // nearest is unambiguous.
        stage.Body.transform.position = new Vector3(12f, 0f, 0f);
        Frames(2);

        stage.Part<PlayerTakeDamage>().TakeDamage(60, "mob_skeleton");
        Frames(1);

        var player = stage.Installer.PlayerDomainInstance;
        // Height is zeroed before comparing, so only the place on the ground counts.
        Assert.Equal(new Vector3(20f, 0f, 0f), stage.Body.transform.position with { Y = 0f });
        Assert.Equal(50, player.HealthSystem.CurrentHealth);
        // The context holds the full 60 of the hit, more than the 50 health the character comes
        // back with.
        Assert.Equal(60, context.RoomContext.DamageTaken);
        var died = Assert.Single(analytics.Events);
        Assert.Equal("player_died", died.EventName);
        Assert.Equal(100f, stage.HealthBar.value);
    }

    [Fact]
    public void TheTwentyFifthKill_TurnsTheCharacterIntoTheBeast_ForSevenAndAHalfSeconds()
    {
        var stage = PlayerStage.Load();
        var player = stage.Installer.PlayerDomainInstance;
        var controller = stage.Part<CharacterController>();
        // Made by hand from the stage's own parts, so each Execute counts as one kill without an
        // enemy having to die.
        var energy = new IncreasePlayerEnergy(
            player, stage.Part<PlayerTransformation>(), stage.Part<TransformationVfx>(), stage.Part<PlayerAnimation>());
        Frames(1);

        for (var kill = 0; kill < 10; kill++)
        {
            energy.Execute();
        }

        // Ten of the 25 energy points fill the gauge to 10 / 25 = 0.4.
        Assert.Equal(0.4f, stage.EnergyFill.fillAmount, 5);
        for (var kill = 10; kill < 25; kill++)
        {
            energy.Execute();
        }

        Assert.IsType<Beast>(player.CurrentState);
        Assert.False(stage.HumanModel.activeSelf);
        Assert.True(stage.BeastModel.activeSelf);
        Assert.Equal(0.8f, controller.radius);
        Assert.Equal(1f, stage.EnergyFill.fillAmount);

        // 440 frames are 7.33 s, just short of the 7.5 s of beast time; the 11 after them bring it
        // to 7.52 s, just past it. Changing the frame length or the tuned time means working out
        // both counts again.
        Frames(440);
        Assert.IsType<Beast>(player.CurrentState);
        Frames(11);

        Assert.IsType<Human>(player.CurrentState);
        Assert.True(stage.HumanModel.activeSelf);
        Assert.False(stage.BeastModel.activeSelf);
        // The collider has to shrink from the beast's 0.8 back to the human's 0.5 together with
        // the swap of models.
        Assert.Equal(0.5f, controller.radius);
        Assert.Equal(0f, stage.EnergyFill.fillAmount);
        Assert.Equal(Vector3.One, stage.EnergyFill.transform.localScale);
    }

    [Fact]
    public void AnEnemyTouchingTheCharacter_IsKilledInBeastFormOnly()
    {
        var stage = PlayerStage.Load();
        var player = stage.Installer.PlayerDomainInstance;
        var enemy = ProjectileRig.Target(new Vector3(0f, 1f, 5f));
        enemy.GetComponent<SphereCollider>()!.isTrigger = true;
        Frames(1);

        enemy.transform.position = new Vector3(0f, 1f, 0.6f);
        Frames(2);
        Assert.Empty(enemy.Kills);

        // The enemy is taken away and brought back, so that the beast meets it as a new contact
        // and not as one that began in human form.
        enemy.transform.position = new Vector3(0f, 1f, 5f);
        Frames(2);
        // Energy is filled and the mode changed directly on the model, which spares this test the
        // 25 kills.
        player.CurrentEnergy = player.MaximumEnergy;
        player.ChangeToBeastMode();
        enemy.transform.position = new Vector3(0f, 1f, 0.6f);
        Frames(2);

        Assert.Equal(new[] { "Beast" }, enemy.Kills);
    }

    [Fact]
    public void AMissingPart_IsReportedByName()
    {
        // Has to exist before the stage loads, since the installer reports the missing part during
        // loading.
        using var errors = new LoggedErrors();
        PlayerStage.Load(leaveOut: nameof(PlayerRadar));

        Assert.Contains(errors.Messages, e => e.Contains("[PlayerInstaller] The scene has no PlayerRadar.", StringComparison.Ordinal));
    }

    private static void Drag(Vector2 offset)
    {
        // The offset counts from where the finger went down, so (-100, 0) is a pull straight to
        // the left.
        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        InputSystem.InjectFingerMove(0, new Vector2(500f, 500f) + offset);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }
}
