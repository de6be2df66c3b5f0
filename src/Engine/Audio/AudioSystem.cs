using Engine.Core;

namespace Engine.Audio;

/// <summary>Follows the loops' volumes once a frame, and puts the sound settings back on an engine reset, so
/// one test's mute does not reach the next.</summary>
internal sealed class AudioSystem : EngineSystem
{
    public override void AfterLateUpdate() => AudioLoops.Update();

    public override void OnReset() => AudioManager.ResetState();
}
