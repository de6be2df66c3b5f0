using Engine.Core;
using Engine.Rendering;

namespace Code.Infrastructure.Effects;

/// <summary>
/// An effect of <see cref="EffectPool"/>: shown for a while, then hidden and kept to be shown again. It hides
/// itself once the game time it was shown for is up (the rule of a timed destroy).
/// </summary>
public sealed class PooledEffect : Behaviour
{
    /// <summary>The template it was made from; the pool keeps it with the others of that template.</summary>
    public Template template = null!;

    /// <summary>Game time, in seconds, from which on it is hidden.</summary>
    public float hideAt;

    /// <summary>Its particle systems, found once when it was made.</summary>
    public ParticleSystem[] particleSystems = Array.Empty<ParticleSystem>();

    /// <summary>Hidden once <paramref name="seconds"/> of game time from now are up: at the first update from then
    /// on (0: at the next one).</summary>
    public void HideAfter(float seconds) => hideAt = Time.time + seconds;

    protected override void Update()
    {
        if (Time.time >= hideAt) EffectPool.Hide(this);
    }
}
