using Code.Infrastructure.ExtensionMethods;
using Engine.Audio;
using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.EnemySpawners;

/// <summary>
/// A boss's spawner: releases its one batch, announces it (sound, marker and effect off, spawn particles)
/// and removes itself with its trigger volume. Its model stays with the pause handler, inert.
/// </summary>
public class BossSpawner : Spawner
{
    private const float SpawnVolume = 0.5f;
    private const float MinPitch = 0.85f;
    private const float MaxPitch = 1.15f;

    /// <summary>The spawner's standing effect (scene value; optional).</summary>
    public GameObject? fx;

    /// <summary>The marker that points the player to the boss (scene value; optional).</summary>
    public GameObject? pointer;

    /// <summary>The id of the sound that announces the boss (scene value).</summary>
    public string spawnSoundId = "";

    public AudioCue spawnSound = null!;

    public override void DoSpawnEffects(List<WorldPosition> positions)
    {
        pointer?.SetInactive();
        fx?.SetInactive();
        spawnSound.Play();
        base.DoSpawnEffects(positions);
        Destroy(gameObject);
    }

    protected override void Awake()
    {
        spawnSound = new AudioCue(spawnSoundId, SpawnVolume, MinPitch, MaxPitch) { randomClip = true };
    }
}
