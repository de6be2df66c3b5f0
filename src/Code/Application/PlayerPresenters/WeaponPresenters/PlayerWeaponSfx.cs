namespace Code.Application.PlayerPresenters.WeaponPresenters;

/// <summary>The equipped weapon's sound.</summary>
public interface PlayerWeaponSfx
{
    void PlayShootSound();
}
