using Code.Domain;

namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>Fires the equipped weapon whenever the player model allows a shot.</summary>
public class ShootPlayerWeapon
{
    private readonly Player player;
    private readonly IProjectileFactory projectileFactory;
    private readonly PlayerAnimator animator;
    private readonly PlayerWeaponSfx sfx;
    private readonly PlayerWeaponVfx vfx;

    public ShootPlayerWeapon(
        Player player,
        IProjectileFactory projectileFactory,
        PlayerAnimator animator,
        PlayerWeaponSfx sfx,
        PlayerWeaponVfx vfx)
    {
        this.player = player;
        this.projectileFactory = projectileFactory;
        this.animator = animator;
        this.sfx = sfx;
        this.vfx = vfx;
    }

    /// <summary>Runs the weapon's cooldown down by a frame's time, in seconds.</summary>
    public void UpdateWeaponFireRateCooldown(float timeInSeconds) =>
        player.Weapon.UpdateFireRateCooldown(timeInSeconds);

    /// <summary>Spawns the shot and plays its sound, effect and animation; nothing when no shot came.</summary>
    public void Execute()
    {
        // Neither a player who cannot shoot nor a weapon still cooling down fires: the model's answer would be an
        // empty projectile, made every frame for nothing.
        if (!player.CanShoot() || player.Weapon.FireRateCooldown > 0f)
        {
            return;
        }

        var projectile = player.Shoot();
        if (projectile.IsEmpty)
        {
            return;
        }

        projectileFactory.Create(projectile.Direction, projectile.Damage, projectile.Lifetime);
        sfx.PlayShootSound();
        vfx.PlayShootEffect();
        animator.PlayShootAnimation();
    }
}
