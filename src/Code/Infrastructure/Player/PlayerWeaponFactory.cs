using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.Installers;
using Engine.Core;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Player;

/// <summary>
/// Builds a weapon model in the hand and makes the shooter fire through it: its projectile factory, its shot
/// effect and its shot sound become the shooter's new <see cref="ShootPlayerWeapon"/>.
/// </summary>
public class PlayerWeaponFactory
{
    private readonly PlayerWeaponShooter weaponShooter;
    private readonly PlayerModel player;
    private readonly PlayerAnimation animator;

    /// <summary>Finds the scene's shooter, the player installer's model and the character's animation.</summary>
    public PlayerWeaponFactory()
        : this(
            Find<PlayerWeaponShooter>(),
            Find<PlayerInstaller>().PlayerDomainInstance,
            Find<PlayerAnimation>())
    {
    }

    public PlayerWeaponFactory(PlayerWeaponShooter weaponShooter, PlayerModel player, PlayerAnimation animator)
    {
        this.weaponShooter = weaponShooter;
        this.player = player;
        this.animator = animator;
    }

    /// <summary>
    /// The new model under <paramref name="parent"/>. A template without a projectile factory, a shot effect or
    /// a shot sound is refused naming the part, its half-made model removed and the shooter left as it was.
    /// </summary>
    public GameObject Create(Template weaponTemplate, Transform parent)
    {
        var model = weaponTemplate.Instantiate(parent);
        var projectiles = model.GetComponent<IProjectileFactory>();
        var effect = model.GetComponent<PlayerWeaponVfx>();
        var sound = model.GetComponent<PlayerWeaponSfx>();
        if (projectiles is null || effect is null || sound is null)
        {
            model.SetActive(false);
            EngineObject.Destroy(model);
            var missing = projectiles is null ? "projectile factory" : effect is null ? "shot effect" : "shot sound";
            throw new InvalidOperationException($"The weapon model '{weaponTemplate.name}' has no {missing}.");
        }

        weaponShooter.Configure(new ShootPlayerWeapon(player, projectiles, animator, sound, effect));
        return model;
    }

    private static T Find<T>() where T : Component =>
        EngineObject.FindObjectOfType<T>(true)
        ?? throw new InvalidOperationException($"[{nameof(PlayerWeaponFactory)}] The scene has no {typeof(T).Name}.");
}
