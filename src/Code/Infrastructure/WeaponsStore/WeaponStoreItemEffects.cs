using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>A store row's appearance: it unfolds from a flat line to its height with a little overshoot.</summary>
public class WeaponStoreItemEffects : Behaviour
{
    /// <summary>Seconds of the unfolding (scene value).</summary>
    public float scaleItemDuration = 0.5f;

    public void DoDisplayEffect()
    {
        transform.DOKill();
        transform.localScale = new Vector3(1f, 0f, 1f);
        transform.DOScaleY(1f, scaleItemDuration).SetEase(Ease.OutBack);
    }
}
