using System.Numerics;
using Code.Infrastructure.Pooling;
using Engine.Core;

namespace Code.Infrastructure.Effects;

/// <summary>
/// Short-lived effects made from a template (a muzzle flash, the puff of a hit), shown again once their time
/// is up instead of made anew each time: an effect shown many times a minute then costs no new objects. A
/// reused effect is placed, its particle systems take a fresh seed each (the one draw on the game's random
/// numbers that waking a new one makes, so runs stay the same draw for draw) and it is switched on again,
/// which restarts what plays when it is enabled. Only for effects whose waking draws nothing else at random
/// and whose parts start over when enabled. The kept effects belong to the scene they were made in.
/// </summary>
public static class EffectPool
{
    private static readonly TemplatePool<PooledEffect> pool = new();

    /// <summary>An effect of <paramref name="template"/> at the given place, shown for <paramref name="seconds"/>
    /// of game time (see <see cref="PooledEffect.HideAfter"/>).</summary>
    public static PooledEffect Show(Template template, Vector3 position, Quaternion rotation, float seconds)
    {
        var effect = pool.TakeHidden(template);
        if (effect is null)
        {
            effect = Make(template, position, rotation);
        }
        else
        {
            effect.transform.SetPositionAndRotation(position, rotation);
            for (var i = 0; i < effect.particleSystems.Length; i++) effect.particleSystems[i].Reseed();
            effect.gameObject.SetActive(true);
        }

        effect.HideAfter(seconds);
        return effect;
    }

    /// <summary>Hides <paramref name="effect"/> and keeps it for its template's next showing.</summary>
    public static void Hide(PooledEffect effect)
    {
        effect.gameObject.SetActive(false);
        pool.Keep(effect.template, effect);
    }

    private static PooledEffect Make(Template template, Vector3 position, Quaternion rotation)
    {
        var go = template.Instantiate(position, rotation);
        var effect = go.AddComponent<PooledEffect>();
        effect.template = template;
        effect.particleSystems = go.GetComponentsInChildren<Engine.Rendering.ParticleSystem>(true);
        return effect;
    }
}
