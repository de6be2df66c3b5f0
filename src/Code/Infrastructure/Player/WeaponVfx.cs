using System.Numerics;
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Infrastructure.Effects;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Code.Infrastructure.Player;

/// <summary>A weapon model's shot: a quick recoil of its scale and a muzzle flash left in the world for a moment.</summary>
public class WeaponVfx : Behaviour, PlayerWeaponVfx
{
    private const float MuzzleFlashSeconds = 0.2f;

    /// <summary>The model's scale at the height of the recoil (scene value).</summary>
    public Vector3 targetScale = Vector3.One;

    /// <summary>Seconds out to <see cref="targetScale"/>, and as many back (scene value).</summary>
    public float scaleDuration;

    /// <summary>The flash's particles (scene value).</summary>
    public Template muzzleFlash = null!;

    /// <summary>The muzzle (scene value).</summary>
    public Transform muzzleTransform = null!;

    private Vector3 restingScale = Vector3.One;
    private Tween? recoil;

    public void PlayShootEffect()
    {
        recoil?.Kill();
        transform.localScale = restingScale;
        recoil = Tween.Sequence()
            .Append(transform.DOScale(targetScale, scaleDuration))
            .Append(transform.DOScale(restingScale, scaleDuration));

        // A flash a shot: shown again from the pool rather than made anew.
        var flash = EffectPool.Show(muzzleFlash, muzzleTransform.position, muzzleTransform.rotation, MuzzleFlashSeconds);
        flash.GetComponentInChildren<ParticleSystem>()?.Play();
    }

    protected override void Awake()
    {
        restingScale = transform.localScale;
    }
}
