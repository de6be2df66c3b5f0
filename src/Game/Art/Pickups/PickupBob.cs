using Code.Infrastructure.Pooling;
using Engine.Core;

namespace Game.Art.Pickups;

/// <summary>Bobs a pickup's look gently up and down over its spinning root, so loot on the ground looks alive.</summary>
public sealed class PickupBob : Behaviour, IReusedPart
{
    /// <summary>Metres up and down, and bobs per second.</summary>
    public float amplitude = 0.07f;
    public float frequency = 0.8f;

    private float phase;

    protected override void Awake() => phase = Rng.Range(0f, MathF.Tau);

    // A pickup dropped again bobs from a phase of its own, drawn as a new one's is.
    void IReusedPart.Reuse() => phase = Rng.Range(0f, MathF.Tau);

    protected override void LateUpdate()
    {
        phase += Time.deltaTime * frequency * MathF.Tau;
        if (phase > MathF.Tau) phase -= MathF.Tau;
        var at = transform.localPosition;
        at.Y = amplitude * MathF.Sin(phase);
        transform.localPosition = at;
    }
}
