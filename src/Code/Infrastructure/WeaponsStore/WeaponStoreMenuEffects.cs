using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>The store menu's opening: its close button pops in once the rows have begun to unfold.</summary>
public class WeaponStoreMenuEffects
{
    // Seconds the button stays hidden, and seconds of its growth.
    private const float HoldSeconds = 0.3f;
    private const float GrowSeconds = 0.2f;

    private readonly Transform closeButton;
    private Tween? openEffect;

    public WeaponStoreMenuEffects(Transform closeButton)
    {
        this.closeButton = closeButton;
    }

    public void DoOpenEffect()
    {
        openEffect?.Kill();
        closeButton.localScale = System.Numerics.Vector3.Zero;
        openEffect = Tween.Sequence()
            .AppendInterval(HoldSeconds)
            .Append(closeButton.DOScale(1f, GrowSeconds).SetEase(Ease.OutBack));
    }
}
