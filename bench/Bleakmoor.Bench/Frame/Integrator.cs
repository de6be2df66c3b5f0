using Engine.Core;

namespace Bleakmoor.Bench.Frame;

/// <summary>Light per-frame work: a damped spring integrated one step per Update.</summary>
internal sealed class Integrator : Behaviour
{
    // Spring stiffness and damping per second; small, so the value stays bounded over any run.
    private const float Stiffness = 4f;
    private const float Damping = 0.1f;

    public float position = 1f;
    public float velocity;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        velocity -= (Stiffness * position + Damping * velocity) * dt;
        position += velocity * dt;
    }
}
