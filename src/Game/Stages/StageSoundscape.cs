using Code.Domain.Enemies;
using Code.Infrastructure.EnemySpawners;
using Engine.Audio;
using Engine.Core;
using Game.Art.Sounds;

namespace Game.Stages;

/// <summary>
/// The stage's sound under the effects: its ambience bed and a low music bed, both fading in as the stage
/// opens. While a boss lives the music swells, its fight layer comes in over it and the ambience steps back;
/// when the last boss falls they cross-fade back. Everything is on the music slider, so the settings' music
/// volume (and the master, and the mute) rule it. Times are real seconds: the beds go on through a pause.
/// </summary>
public sealed class StageSoundscape : Behaviour
{
    /// <summary>Seconds of a rise: the swell into a fight, the fade in as the stage opens.</summary>
    public const float SwellSeconds = 2.5f;

    /// <summary>Seconds of a fall: the ebb after a fight, slower, so the fight's end is felt.</summary>
    public const float EbbSeconds = 5f;

    /// <summary>The ambience bed's id (scene value).</summary>
    public string ambienceSoundId = BedSounds.Ambience_MoorWind;

    /// <summary>Level of the ambience bed, 0 to 1 (scene value).</summary>
    public float ambienceVolume = 0.5f;

    /// <summary>Level of the music bed outside fights (scene value).</summary>
    public float calmMusicVolume = 0.16f;

    /// <summary>Level of the music bed and of its fight layer while a boss lives (scene value).</summary>
    public float fightMusicVolume = 0.4f;

    /// <summary>Part of the ambience kept under a fight (scene value).</summary>
    public float ambienceUnderFight = 0.5f;

    /// <summary>Knows the living enemies; the bosses among them make the fight (scene value).</summary>
    public PauseHandler? pauseHandler;

    private AudioLoop ambience = null!;
    private AudioLoop music = null!;
    private AudioLoop fight = null!;
    private BedFader ambienceFader;
    private BedFader musicFader;
    private BedFader fightFader;

    /// <summary>True while a boss of the stage is alive.</summary>
    public bool bossAlive { get; private set; }

    /// <summary>The ambience, music and fight loops, for the curious (tests, reports).</summary>
    public AudioLoop ambienceLoop => ambience;

    public AudioLoop musicLoop => music;

    public AudioLoop fightLoop => fight;

    protected override void Awake()
    {
        ambience = new AudioLoop(ambienceSoundId);
        music = new AudioLoop(BedSounds.Music_Bed);
        fight = new AudioLoop(BedSounds.Music_Boss);
    }

    protected override void OnEnable()
    {
        ambience.Play();
        music.Play();
        fight.Play();
    }

    protected override void Update()
    {
        bossAlive = AnyBossAlive();
        ambienceFader.Aim(ambienceVolume * (bossAlive ? ambienceUnderFight : 1f));
        musicFader.Aim(bossAlive ? fightMusicVolume : calmMusicVolume);
        fightFader.Aim(bossAlive ? fightMusicVolume : 0f);
        var seconds = Time.unscaledDeltaTime;
        ambienceFader.Step(seconds, SwellSeconds, EbbSeconds);
        musicFader.Step(seconds, SwellSeconds, EbbSeconds);
        fightFader.Step(seconds, SwellSeconds, EbbSeconds);
        ambience.volume = ambienceFader.level;
        music.volume = musicFader.level;
        fight.volume = fightFader.level;
    }

    protected override void OnDisable()
    {
        ambience.Stop();
        music.Stop();
        fight.Stop();
    }

    private bool AnyBossAlive()
    {
        if (pauseHandler is null) return false;
        var enemies = pauseHandler.trackedEnemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is BossEnemy boss && !boss.HealthSystem.IsDead) return true;
        }
        return false;
    }
}
