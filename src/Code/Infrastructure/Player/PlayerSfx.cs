/*
 * Makes one audio cue on wake-up and plays that same cue at every hurt, so waking must come first.
 */
using Code.Application.PlayerPresenters;
using Engine.Audio;
using Engine.Core;

namespace Code.Infrastructure.Player;

/// <summary>The character's hurt sound.</summary>
public class PlayerSfx : Behaviour, IPlayerSFX
{
    private const float DamageVolume = 0.5f;
    private const float MinPitch = 0.85f;
    private const float MaxPitch = 1.15f;

    /// <summary>The hurt sound's id (scene value).</summary>
    public string damageSoundId = "";

    private AudioCue damageCue = null!;

    public void PlayDamageSFX() => damageCue.Play();

    protected override void Awake()
    {
        // Reads the id only here, once the scene has set it; changing damageSoundId later leaves
        // the cue unchanged.
        damageCue = new AudioCue(damageSoundId, DamageVolume, MinPitch, MaxPitch);
    }
}
