namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>The equipped weapon's muzzle effect.</summary>
public interface PlayerWeaponVfx
{
    void PlayShootEffect();
}
