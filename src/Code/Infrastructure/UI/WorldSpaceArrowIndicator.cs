using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.UI;

/// <summary>
/// The arrow floating over a place the character can visit (the trader's post): it bobs a
/// unit up and back down without end and turns about the world's vertical while it is shown.
/// </summary>
public class WorldSpaceArrowIndicator : Behaviour
{
    // World units of the bob above the arrow's place.
    private const float BobHeight = 1f;

    /// <summary>Degrees per second of the turn, scaled by <see cref="rotationTimeInSeconds"/>.</summary>
    public float rotationSpeed;

    public float rotationTimeInSeconds;

    /// <summary>Seconds of each way of the bob.</summary>
    public float movementTimeInSeconds;

    public Transform myTransform = null!;

    /// <summary>World position at creation, where each bob starts.</summary>
    public Vector3 originalPosition;

    public Tween? movementTween;

    protected override void Awake()
    {
        myTransform = transform;
        originalPosition = myTransform.position;
    }

    protected override void OnEnable()
    {
        myTransform.position = originalPosition;
        movementTween = myTransform.DOMoveY(originalPosition.Y + BobHeight, movementTimeInSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        movementTween?.Kill();
        movementTween = null;
    }

    protected override void Update()
    {
        myTransform.Rotate(Vector3.UnitY, rotationTimeInSeconds * rotationSpeed * Time.deltaTime, true);
    }
}
