using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.UI;

/// <summary>
/// A dark orb that flies across the resource bar, for scene events to call: it moves from
/// <see cref="effectStartPosition"/> to <see cref="effectEndPosition"/> while it spins a full turn, and is
/// gone when the spin ends. A call while an orb is still on its way does nothing.
/// </summary>
public class ResourcesMenuEffects : Behaviour
{
    private const float MoveSeconds = 1.5f;
    private const float SpinSeconds = 3f;

    public Template darkOrb = null!;

    public Transform effectStartPosition = null!;

    public Transform effectEndPosition = null!;

    public Sequence sequence = null!;

    public void DoDarkOrbEffect()
    {
        if (sequence.IsPlaying())
        {
            return;
        }

        var orb = darkOrb.Instantiate(effectStartPosition.position, Quaternion.Identity, transform);
        var orbTransform = orb.transform;
        sequence = Tween.Sequence()
            .Append(orbTransform.DOMove(effectEndPosition.position, MoveSeconds))
            .Join(orbTransform.DORotate(new Vector3(0f, 360f, 0f), SpinSeconds, RotateMode.FastBeyond360))
            .OnComplete(() => Destroy(orb));
    }

    protected override void Awake()
    {
        sequence = Tween.Sequence();
    }
}
