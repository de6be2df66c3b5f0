using Code.Application.PlayerPresenters.WeaponPresenters;
using Engine.Audio;
using Engine.Core;

namespace Code.Infrastructure.Player;

/// <summary>A weapon model's shot sound.</summary>
public class WeaponSoundEffects : Behaviour, PlayerWeaponSfx
{
    private const float MinPitch = 0.85f;
    private const float MaxPitch = 1.15f;

    /// <summary>The shot's sound id (scene value).</summary>
    public string shotSfx = "";

    /// <summary>0 to 1 (scene value).</summary>
    public float volume = 0.25f;

    private AudioCue shotCue = null!;

    public void PlayShootSound() => shotCue.Play();

    protected override void Awake()
    {
        shotCue = new AudioCue(shotSfx, volume, MinPitch, MaxPitch);
    }
}
