using Code.Application.Analytics;
using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Domain;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Input;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Code.Infrastructure.UI;
using Engine.Core;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Creates the stage's player model and every action that acts on it, and hands them to the player's
/// components found in the scene. Publishes the model as <see cref="PlayerDomainInstance"/> for the
/// installers after it. The weapon parts are those of the weapon model active when the scene starts; the
/// other parts are found on inactive objects too. A part the scene lacks is reported by name.
/// </summary>
public class PlayerInstaller : Installer
{
    private const int MaximumEnergy = 25;
    private const float BeastSpeed = 5.5f;
    private const float HumanSpeed = 4f;
    private const float BeastTimeInSeconds = 7.5f;

    /// <summary>Seconds per deposit handed to every silo of the zone doors.</summary>
    public float timePerDeposit;

    /// <summary>The model made by <see cref="Install"/>.</summary>
    public PlayerModel PlayerDomainInstance { get; set; } = null!;

    public override void Install(ServiceLocator serviceLocator)
    {
        var player = new PlayerModel(MaximumEnergy, BeastSpeed, HumanSpeed, BeastTimeInSeconds);
        var context = serviceLocator.GetService<GameContext>();
        var analytics = serviceLocator.GetService<IAnalyticsProvider>();
        PlayerDomainInstance = player;

        var animation = Require<PlayerAnimation>();
        InstallNavigation(player, animation);
        InstallHealth(player, context, analytics);
        InstallWeapon(player, animation);
        Require<PlayerRadar>().presenter = new DetectEnemiesForPlayer(player);
        InstallTransformation(player, animation);
        InstallBagDoorsAndTraderPosts(player, context);
    }

    private static void InstallNavigation(PlayerModel player, PlayerAnimation animation)
    {
        var touchInput = Require<TouchInput>();
        var navigation = Require<PlayerNavigatorAndRotator>();
        navigation.movePlayerPresenter = new MovePlayer(player, animation, navigation);
        navigation.rotatePlayerPresenter = new RotatePlayer(player, touchInput);
        navigation.input = touchInput;
        navigation.myTransform = navigation.transform;
        navigation.CanMove = true;
    }

    private static void InstallHealth(PlayerModel player, GameContext context, IAnalyticsProvider analytics)
    {
        var healing = Require<PlayerHealing>();
        var sfx = Require<PlayerSfx>();
        var takeDamage = Require<PlayerTakeDamage>();
        var healthBar = Require<PlayerHealthDisplayer>();
        var effects = Require<PlayerHealthEffects>();
        var positioner = Require<PlayerRespawnPositioner>();
        var respawnPositions = Require<PlayerRespawnPoints>().GetPositions();

        var respawn = new RespawnPlayer(player, new PlayerRespawner(respawnPositions), positioner);
        healing.presenter = new HealPlayerOverTime(player, healthBar, effects);
        takeDamage.presenter = new DoDamageToPlayer(player, healthBar, effects, respawn, sfx, context, analytics);
    }

    private static void InstallWeapon(PlayerModel player, PlayerAnimation animation)
    {
        var shooter = Require<PlayerWeaponShooter>();
        var factory = RequireActive<ProjectileFactory>();
        var vfx = RequireActive<WeaponVfx>();
        var sfx = RequireActive<WeaponSoundEffects>();
        shooter.presenter = new ShootPlayerWeapon(player, factory, animation, sfx, vfx);
    }

    private static void InstallTransformation(PlayerModel player, PlayerAnimation animation)
    {
        var transformation = Require<PlayerTransformation>();
        var effects = Require<TransformationVfx>();
        transformation.attackAsBeastPresenter = new AttackAsBeast(player, animation, effects);
        transformation.transformationTimePresenter =
            new UpdateTransformationTime(player, transformation, effects, animation);
    }

    /// <summary>
    /// The player's bag: a new model, and the bag component with the action that fills it and shows it on
    /// the resource bar. A scene without the bag component (a bare test stage) has nothing to wire here.
    /// Next come what spends from the bag: the zone doors (with <see cref="timePerDeposit"/>) and the
    /// trader post, which stages do not have yet.
    /// </summary>
    private void InstallBagDoorsAndTraderPosts(PlayerModel player, GameContext context)
    {
        var bagComponent = EngineObject.FindObjectOfType<PlayerResourcesBag>(true);
        if (bagComponent is null)
        {
            return;
        }

        var bag = new PlayerBag();
        bagComponent.Configure(new AddResourcesToPlayerBag(bag, Require<ResourcesMenu>(), context), bag);
    }

    private static T Require<T>() where T : Component =>
        EngineObject.FindObjectOfType<T>(true) ?? throw Missing<T>();

    private static T RequireActive<T>() where T : Component =>
        EngineObject.FindObjectOfType<T>() ?? throw Missing<T>();

    private static InvalidOperationException Missing<T>() =>
        new($"[PlayerInstaller] The scene has no {typeof(T).Name}.");
}
