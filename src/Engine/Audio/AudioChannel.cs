namespace Engine.Audio;

/// <summary>Which volume slider a sound answers to (under the master volume).</summary>
public enum AudioChannel
{
    Effects = 0,
    Music = 1,
}
