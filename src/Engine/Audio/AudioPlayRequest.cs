namespace Engine.Audio;

/// <summary>
/// One sound to start now, as the output receives it: which clip of which id, the final volume (the cue's
/// volume times its channel's and the master volume, 0 to 1) and the playback-rate pitch (1: as made).
/// </summary>
public readonly record struct AudioPlayRequest(string soundId, int clipIndex, float volume, float pitch, AudioChannel channel);
