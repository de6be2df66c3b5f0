using System.Numerics;
using Code.Application.EnemyPresenters;
using Code.Application.EnemySpawnPresenters;
using Code.Application.PlayerPresenters;
using Code.Domain.Enemies;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Enemies.LootBags;
using Code.Infrastructure.EnemySpawners;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Installers;
using Engine.Core;
using Engine.Navigation;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// Gives new enemy models their bodies: instantiates the kind's template at the enemy's spawn point, builds
/// the enemy's own actions and hands them to the body's components, and registers the enemy with the pause
/// handler. One per stage scene, configured by <see cref="EnemySpawnersInstaller"/>.
/// </summary>
public class EnemyInstaller : Behaviour, IEnemyInstaller
{
    /// <summary>Tag of the player's scene object.</summary>
    public const string PlayerTag = "Player";

    public PauseHandler tracker = null!;

    public GameObject? player;

    public GameContext context = null!;

    public EnemyRepository repository = null!;

    // The player's parts every enemy's energy step needs, found once.
    private PlayerModel? playerModel;
    private PlayerTransformer? transformer;
    private PlayerTransformationEffects? transformationEffects;
    private PlayerAnimator? playerAnimator;

    public void Configure(EnemyRepository enemyRepository, PauseHandler pauseHandler, GameContext gameContext)
    {
        repository = enemyRepository;
        tracker = pauseHandler;
        context = gameContext;
    }

    /// <summary>Installs each enemy in list order; an unknown kind stops the batch with the repository's error.</summary>
    public void Install(List<Enemy> enemies)
    {
        for (var i = 0; i < enemies.Count; i++)
        {
            Install(enemies[i]);
        }
    }

    public void Install(Enemy enemy)
    {
        var kind = repository.GetEnemyDataById(enemy.Id);
        var spawnPoint = enemy.Position.ToVector3();
        var body = Templates.Get(kind.Template).Instantiate(spawnPoint, Quaternion.Identity);
        try
        {
            WireBody(body, enemy);
            Require<NavMeshAgent>(body).Warp(spawnPoint);
        }
        catch
        {
            // A body that cannot be wired would fail in every frame it lived: it goes before its first.
            Destroy(body);
            throw;
        }

        tracker.AddEnemy(enemy);
    }

    // A stage without its player fails at the first spawn, with the reason, rather than at start.
    protected override void Start()
    {
        if (GameObject.FindWithTag(PlayerTag) is not null)
        {
            FindPlayer();
        }
    }

    // Each enemy gets actions of its own; the model, the context and the player's model are shared.
    private void WireBody(GameObject body, Enemy enemy)
    {
        var animation = Require<EnemyAnimationView>(body);
        Require<EnemyRadar>(body).Configure(new DetectPlayer(enemy), PlayerTransform());

        var mover = Require<EnemyMover>(body);
        mover.Configure(new MoveEnemy(enemy, mover, animation));

        var damageDealer = body.GetComponentInChildren<EnemyDamageDealer>(true) ?? throw Missing<EnemyDamageDealer>(body);
        damageDealer.Configure(new DoEnemyAttack(enemy, damageDealer, animation), enemy, animation);

        var healthDisplay = Require<EnemyHealthDisplay>(body);
        var effects = Require<EnemyEffects>(body);
        var loot = Require<EnemyLootBag>(body);
        var doDamage = new DoDamageToEnemy(enemy, healthDisplay, animation, effects, context);
        var checkForDead = new CheckForDeadEnemy(
            enemy, healthDisplay, animation, loot, effects, Require<EnemySfx>(body), context);
        healthDisplay.Configure(doDamage, checkForDead, enemy);
        loot.Configure(NewEnergyStep());
    }

    private IncreasePlayerEnergy NewEnergyStep()
    {
        if (playerModel is null)
        {
            FindPlayer();
        }

        return new IncreasePlayerEnergy(playerModel!, transformer!, transformationEffects!, playerAnimator!);
    }

    private Transform PlayerTransform()
    {
        if (player is null)
        {
            FindPlayer();
        }

        return player!.transform;
    }

    private static T Require<T>(GameObject body) where T : class =>
        body.GetComponent<T>() ?? throw Missing<T>(body);

    private static InvalidOperationException Missing<T>(GameObject body) =>
        new($"[EnemyInstaller] The enemy body '{body.name}' has no {typeof(T).Name}.");

    private void FindPlayer()
    {
        player = GameObject.FindWithTag(PlayerTag)
            ?? throw new InvalidOperationException("[EnemyInstaller] The scene has no object tagged \"Player\".");
        playerModel = FindObjectOfType<PlayerInstaller>(true)?.PlayerDomainInstance
            ?? throw new InvalidOperationException("[EnemyInstaller] The scene has no player model.");
        transformer = player.GetComponentInChildren<PlayerTransformer>(true);
        transformationEffects = player.GetComponentInChildren<PlayerTransformationEffects>(true);
        playerAnimator = player.GetComponentInChildren<PlayerAnimator>(true);
    }
}
