using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.UI;

/// <summary>
/// The weapons list's opening and closing: it grows out of the toggle to its full width with an overshoot and
/// shrinks back into it, and the toggle's background turns about its vertical axis, so its arrow points the
/// way the list will go next.
/// </summary>
public class PlayerWeaponsMenuEffects
{
    /// <summary>Width, as a share of the full one, the list grows from and shrinks to.</summary>
    public const float ClosedWidth = 0.15f;

    public const float EffectSeconds = 0.35f;

    private readonly Transform weaponsLayout;
    private readonly Transform toggleButtonBackground;
    private Tween? running;

    public PlayerWeaponsMenuEffects(Transform weaponsLayout, Transform toggleButtonBackground)
    {
        this.weaponsLayout = weaponsLayout;
        this.toggleButtonBackground = toggleButtonBackground;
    }

    public void DoOpenWeaponsLayoutEffect()
    {
        running?.Kill();
        weaponsLayout.localScale = new Vector3(ClosedWidth, 1f, 1f);
        running = weaponsLayout.DOScaleX(1f, EffectSeconds).SetEase(Ease.OutBack);
        RotateToggleButton(180);
    }

    /// <summary>Shrinks the list, then switches its object off.</summary>
    public void DoCloseWeaponsLayoutEffect()
    {
        running?.Kill();
        running = weaponsLayout.DOScaleX(ClosedWidth, EffectSeconds)
            .SetEase(Ease.InBack)
            .OnComplete(() => weaponsLayout.gameObject.SetActive(false));
        RotateToggleButton(0);
    }

    /// <summary>Degrees about the vertical axis; the turn in the screen's plane is kept.</summary>
    public void RotateToggleButton(int angle)
    {
        var depth = toggleButtonBackground.eulerAngles.Z;
        toggleButtonBackground.rotation = Rotations.Euler(0f, angle, depth);
    }
}
