/*
 * Builds the player scene that the tests share and keeps references to the pieces they inspect.
 * PrepareEngineAndServices comes first, as it resets the engine and registers the services; Load
 * then runs Create inside the scene load and returns the filled stage, with the player already
 * installed. Create makes the root and installer, the floor, the HUD, the vignette, the body and
 * the respawn points. ForgetServices clears the shared state when a test ends.
 */
using System.Numerics;
using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Cameras;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Input;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.Tests.Weapons;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.Player;

/// <summary>
/// A stage with a whole player as a scene would assemble it: the root and the player installer, the
/// character with its components, its two models and a pistol, the HUD, the vignette and two respawn points.
/// </summary>
internal sealed class PlayerStage
{
    /// <summary>
    /// Null until Create has run, like the other properties here; Load returns only afterwards, so
    /// tests can use them without a check.
    /// </summary>
    public PlayerInstaller Installer { get; private set; } = null!;

    public GameObject Body { get; private set; } = null!;

    public GameObject HumanModel { get; private set; } = null!;

    public GameObject BeastModel { get; private set; } = null!;

    public JoystickRig Hud { get; private set; } = null!;

    public Slider HealthBar { get; private set; } = null!;

    public Image EnergyFill { get; private set; } = null!;

    public Vignette Vignette { get; private set; } = null!;

    /// <summary>
    /// Passing true includes inactive children, which is needed for parts on the model that is
    /// hidden at the time. A part that was left out comes back as null despite the non-null return
    /// type.
    /// </summary>
    public T Part<T>() where T : class => Body.GetComponentInChildren<T>(true)!;

    /// <summary>
    /// A fresh engine on a 1920 × 1080 screen with the projectile layers, and the services a stage reads: the
    /// given context and analytics, or new ones. Tests undo it with <see cref="ForgetServices"/>.
    /// </summary>
    public static void PrepareEngineAndServices(GameContext? context = null, IAnalyticsProvider? analytics = null)
    {
        EngineLoop.Reset();
        Screen.SetSize(1920, 1080);
        ProjectileRig.SetProjectileLayers();
        // The registry is one shared instance, so whatever an earlier test registered is dropped
        // before the new services go in.
        ServiceLocator.Instance.Clear();
        ServiceLocator.Instance.RegisterService(context ?? new GameContext());
        ServiceLocator.Instance.RegisterService(analytics ?? new RecordingAnalytics());
    }

    /// <summary>
    /// Leaves the engine itself as it is; the next PrepareEngineAndServices resets that.
    /// </summary>
    public static void ForgetServices()
    {
        ServiceLocator.Instance.Clear();
        Screen.ResetToDefault();
    }

    /// <summary>Loads the stage; <paramref name="leaveOut"/> names a component type the character goes without.</summary>
    public static PlayerStage Load(string? leaveOut = null)
    {
        var stage = new PlayerStage();
        // The stage object exists before the load, and the callback fills it in while the scene is
        // being built.
        SceneManager.LoadScene("Stage", _ => stage.Create(leaveOut));
        return stage;
    }

    private void Create(string? leaveOut)
    {
        var root = new GameObject("Stage");
        root.AddComponent<GameSceneInstaller>();
        var installerObject = new GameObject("Player Installer");
        // The installer sits under the root that carries GameSceneInstaller, not beside it.
        installerObject.transform.SetParent(root.transform);
        Installer = installerObject.AddComponent<PlayerInstaller>();

        var floor = new GameObject("Floor") { layer = TestLayers.Ground };
        // The box is 1 high and centred at -0.5, so its top is at height 0, where the character
        // stands. Its 80 units reach 40 each way, which keeps both respawn points on it.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(80f, 1f, 80f);
        // Comes before CreateBody, which hands the HUD's energy fill to the character models.
        CreateHud();
        Vignette = new GameObject("Post").AddComponent<Volume>().profile.Add<Vignette>();
        CreateBody(leaveOut);
        var points = new GameObject("Respawn Points").AddComponent<PlayerRespawnPoints>();
        // The points lie at equal distances left and right of the start, so a test has to move the
        // character off x = 0 to make one of them the nearest.
        points.positions = new[] { CharacterModels.Point(new Vector3(-20f, 0f, 0f)), CharacterModels.Point(new Vector3(20f, 0f, 0f)) };
    }

    private void CreateHud()
    {
        Hud = JoystickRig.Create(new Vector2(200f, 200f), canvas =>
        {
            HealthBar = ControlFactory.CreateBar("Health", canvas.transform, Color.Red);
            new GameObject("Health Bar").AddComponent<PlayerHealthDisplayer>().healthSlider = HealthBar;
            var gauge = UiFactory.CreateImage("Energy", canvas.transform, Color.Gray);
            EnergyFill = UiFactory.CreateImage("Energy Fill", gauge.transform, Color.Yellow);
            // With the filled type the image shows the share given by fillAmount, which the tests
            // read as the energy level.
            EnergyFill.type = ImageType.Filled;
        });
    }

    private void CreateBody(string? leaveOut)
    {
        Body = new GameObject("Player") { layer = TestLayers.Player };
        var controller = Body.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        var navigation = Body.AddComponent<PlayerNavigatorAndRotator>();
        navigation.characterController = controller;
        navigation.angularSpeed = 720f;
        navigation.movementSpeed = 4f;
        // The radar is the only part that can be left out; another name passed as leaveOut changes
        // nothing.
        if (leaveOut != nameof(PlayerRadar))
        {
            var radar = Body.AddComponent<PlayerRadar>();
            radar.playerCollider = controller;
            radar.radarRadius = 10f;
            // The radar fields take bit masks, not layer numbers. Enemies are looked for on one
            // layer and the obstacles that hide them on another.
            radar.enemyLayer = LayerMask.Bit(TestLayers.Enemy);
            radar.visibilityLayer = LayerMask.Bit(TestLayers.Environment);
        }

        Body.AddComponent<PlayerWeaponShooter>();
        Body.AddComponent<PlayerHealing>();
        Body.AddComponent<PlayerTakeDamage>();
        Body.AddComponent<PlayerRespawnPositioner>();
        Body.AddComponent<PlayerSfx>();
        Body.AddComponent<PlayerHealthEffects>().healthEffectsData = new PlayerHealthEffectsData
        {
            healingFxTemplate = CharacterModels.Particles("Test Healing"),
            vignetteDamageColor = Color.Red,
        };
        (HumanModel, BeastModel) = CharacterModels.Add(Body, controller, EnergyFill, new Vector3(1.2f));
    }
}
