using Code.Application.EnemyPresenters;
using Engine.Audio;
using Engine.Core;

namespace Code.Infrastructure.Enemies;

/// <summary>The enemy's death sound, the same wherever it dies.</summary>
public class EnemySfx : Behaviour, IEnemySFX
{
    private const float DeathVolume = 0.5f;
    private const float MinPitch = 0.85f;
    private const float MaxPitch = 1.15f;

    /// <summary>The death sound's id (scene value).</summary>
    public string deathSoundId = "";

    public AudioCue deathSFX = null!;

    public void PlayDeathSFX() => deathSFX.Play();

    protected override void Awake()
    {
        deathSFX = new AudioCue(deathSoundId, DeathVolume, MinPitch, MaxPitch) { randomClip = true };
    }
}
