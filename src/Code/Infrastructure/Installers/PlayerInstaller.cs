using Code.Application.Analytics;
using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Application.ResourcesSiloPresenters;
using Code.Application.RoomsPresenters;
using Code.Domain;
using Code.Domain.Resources;
using Code.Domain.Rooms;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Input;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Code.Infrastructure.ResourcesTraders;
using Code.Infrastructure.UI;
using Code.Infrastructure.ZoneSpawn;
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
    public float timePerDeposit = 2f;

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
        Require<PlayerRadar>().Configure(new DetectEnemiesForPlayer(player));
        InstallTransformation(player, animation);
        InstallBagDoorsAndTraderPosts(context, analytics);
    }

    private void InstallNavigation(PlayerModel player, PlayerAnimation animation)
    {
        var touchInput = Require<TouchInput>();
        var navigation = Require<PlayerNavigatorAndRotator>();
        navigation.Configure(
            new MovePlayer(player, animation, navigation), new RotatePlayer(player, touchInput), touchInput);
    }

    private void InstallHealth(PlayerModel player, GameContext context, IAnalyticsProvider analytics)
    {
        var healing = Require<PlayerHealing>();
        var sfx = Require<PlayerSfx>();
        var takeDamage = Require<PlayerTakeDamage>();
        var healthBar = Require<PlayerHealthDisplayer>();
        var effects = Require<PlayerHealthEffects>();
        var positioner = Require<PlayerRespawnPositioner>();
        var respawnPositions = Require<PlayerRespawnPoints>().GetPositions();

        var respawn = new RespawnPlayer(player, new PlayerRespawner(respawnPositions), positioner);
        healing.Configure(new HealPlayerOverTime(player, healthBar, effects));
        takeDamage.Configure(new DoDamageToPlayer(player, healthBar, effects, respawn, sfx, context, analytics));
    }

    private void InstallWeapon(PlayerModel player, PlayerAnimation animation)
    {
        var shooter = Require<PlayerWeaponShooter>();
        var factory = Require<ProjectileFactory>(includeInactive: false);
        var vfx = Require<WeaponVfx>(includeInactive: false);
        var sfx = Require<WeaponSoundEffects>(includeInactive: false);
        shooter.Configure(new ShootPlayerWeapon(player, factory, animation, sfx, vfx));
    }

    private void InstallTransformation(PlayerModel player, PlayerAnimation animation)
    {
        var transformation = Require<PlayerTransformation>();
        var effects = Require<TransformationVfx>();
        transformation.Configure(
            new AttackAsBeast(player, animation, effects),
            new UpdateTransformationTime(player, transformation, effects, animation));
    }

    /// <summary>
    /// The player's bag: a new model, and the bag component with the action that fills it and shows it on
    /// the resource bar. A scene without the bag component (a bare test stage) has nothing to wire here.
    /// Next come what spends from the bag: the zone doors (with <see cref="timePerDeposit"/>) and the
    /// trader post.
    /// </summary>
    private void InstallBagDoorsAndTraderPosts(GameContext context, IAnalyticsProvider analytics)
    {
        var bagComponent = EngineObject.FindObjectOfType<PlayerResourcesBag>(true);
        if (bagComponent is null)
        {
            return;
        }

        var bag = new PlayerBag();
        var resourceBar = Require<ResourcesMenu>();
        bagComponent.Configure(new AddResourcesToPlayerBag(bag, resourceBar, context), bag);
        InstallZoneDoors(bag, resourceBar, context, analytics);
        InstallTraderPosts(bag, resourceBar, context, analytics);
    }

    /// <summary>
    /// Every door of the scene, inactive ones included: a silo and a deposit action for each deposit component
    /// on the door's own object (rocks, wood, dark orbs, runes, metal, in that order), the door model with
    /// those silos, and the door's two actions. All doors share the scene's one effects component.
    /// </summary>
    private void InstallZoneDoors(
        PlayerBag bag, ResourcesMenu resourceBar, GameContext context, IAnalyticsProvider analytics)
    {
        var doors = EngineObject.FindObjectsOfType<DoorToRoom>(true);
        if (doors.Length == 0)
        {
            return;
        }

        var effects = Require<ZoneDoorEffects>();
        for (var i = 0; i < doors.Length; i++)
        {
            var doorComponent = doors[i];
            var silos = CreateSilos(doorComponent, bag, resourceBar, context, effects);
            var door = new Door { Id = doorComponent.id, Silos = silos };
            doorComponent.Configure(
                effects,
                new SpawnRoom(doorComponent, door, context, analytics),
                new ToggleDoorSilos(door, analytics, context));
        }
    }

    private List<ResourcesSilo> CreateSilos(
        DoorToRoom doorComponent, PlayerBag bag, ResourcesMenu resourceBar, GameContext context, ZoneDoorEffects effects)
    {
        var silos = new List<ResourcesSilo>();
        if (doorComponent.GetComponent<RocksDeposit>() is { } rocks)
        {
            var silo = new RocksSilo(timePerDeposit, rocks.resourcesNeeded);
            rocks.Configure(new DepositRocks(bag, silo, rocks, resourceBar, context), effects, silo);
            silos.Add(silo);
        }

        if (doorComponent.GetComponent<WoodDeposit>() is { } wood)
        {
            var silo = new WoodSilo(timePerDeposit, wood.resourcesNeeded);
            wood.Configure(new DepositWood(bag, silo, wood, resourceBar, context), effects, silo);
            silos.Add(silo);
        }

        if (doorComponent.GetComponent<DarkOrbDeposit>() is { } darkOrbs)
        {
            var silo = new DarkOrbSilo(timePerDeposit, darkOrbs.resourcesNeeded);
            darkOrbs.Configure(new DepositDarkOrbs(bag, silo, darkOrbs, resourceBar, context), effects, silo);
            silos.Add(silo);
        }

        if (doorComponent.GetComponent<SoulsDeposit>() is { } runes)
        {
            var silo = new RunesSilo(timePerDeposit, runes.resourcesNeeded);
            runes.Configure(new DepositRunes(bag, silo, runes, resourceBar, context), effects, silo);
            silos.Add(silo);
        }

        if (doorComponent.GetComponent<MetalDeposit>() is { } metal)
        {
            var silo = new MetalSilo(timePerDeposit, metal.resourcesNeeded);
            metal.Configure(new DepositMetal(bag, silo, metal, resourceBar, context), effects, silo);
            silos.Add(silo);
        }

        return silos;
    }

    /// <summary>The scene's trader post, if it has one (inactive included), trading from the bag.</summary>
    private static void InstallTraderPosts(
        PlayerBag bag, ResourcesMenu resourceBar, GameContext context, IAnalyticsProvider analytics)
    {
        var traderPost = EngineObject.FindObjectOfType<RocksForRunesTraderPost>(true);
        traderPost?.Configure(new TradeRocksForRunes(bag, resourceBar, traderPost, context, analytics));
    }
}
