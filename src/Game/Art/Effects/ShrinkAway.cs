using System.Numerics;
using Engine.Core;

namespace Game.Art.Effects;

/// <summary>Shrinks its object from its built size to nothing over <see cref="seconds"/> (a flash's core).</summary>
public sealed class ShrinkAway : Behaviour
{
    public float seconds = 0.1f;

    private Vector3 size;
    private float age;

    protected override void Awake() => size = transform.localScale;

    // Shown again (a flash kept for the next shot): it shrinks anew from its built size.
    protected override void OnEnable()
    {
        age = 0f;
        transform.localScale = size;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        var left = seconds > 0f ? MathF.Max(0f, 1f - age / seconds) : 0f;
        transform.localScale = size * left;
    }
}
