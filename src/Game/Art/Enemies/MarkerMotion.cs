using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>
/// Keeps a marker alive: bobs and spins its object (the boss spawner's floating sign) and pulses the alpha
/// and size of a decal (the red ring under it). Either part may be left out.
/// </summary>
public sealed class MarkerMotion : Behaviour
{
    /// <summary>Metres up and down, and degrees a second about the vertical.</summary>
    public float bob;
    public float spin;

    /// <summary>Pulses a second; the decal swings between <see cref="minAlpha"/> and its full alpha and grows by <see cref="grow"/>.</summary>
    public Decal? pulsing;
    public float pulseRate = 0.8f;
    public float minAlpha = 0.25f;
    public float grow = 0.12f;

    private Vector3 rest;
    private Vector2 size;
    private float maxAlpha = 1f;
    private float phase;

    protected override void Awake()
    {
        rest = transform.localPosition;
        if (pulsing is null) return;
        size = pulsing.size;
        maxAlpha = pulsing.alpha;
    }

    protected override void LateUpdate()
    {
        phase += Time.deltaTime;
        if (phase > 1000f) phase -= 1000f;
        var wave = 0.5f + 0.5f * MathF.Sin(phase * MathF.Tau * pulseRate);
        if (bob != 0f) transform.localPosition = rest + new Vector3(0f, bob * wave, 0f);
        if (spin != 0f) transform.Rotate(Vector3.UnitY, spin * Time.deltaTime);
        if (pulsing is null) return;
        pulsing.alpha = minAlpha + (maxAlpha - minAlpha) * wave;
        pulsing.size = size * (1f + grow * wave);
    }
}
