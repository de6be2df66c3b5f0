using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Sound ids of the audio tests, each registered with <see cref="ClipsPerSound"/> short silent clips.</summary>
internal static class TestSounds
{
    public const string Chime = "Chime";
    public const string Thud = "Thud";
    public const string Hiss = "Hiss";
    public const string Drone = "Drone";

    public const int ClipsPerSound = 3;

    public static void Register()
    {
        foreach (var id in new[] { Chime, Thud, Hiss, Drone })
        {
            SoundRegistry.Register(id, ClipsPerSound, v => new AudioClip($"{id}_{v}", new float[100], 44100));
        }
    }
}
