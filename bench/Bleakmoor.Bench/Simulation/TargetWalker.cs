using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Bleakmoor.Bench.Simulation;

/// <summary>The chased target: a character controller walking a wide circle, sliding along the walls it meets.</summary>
internal sealed class TargetWalker : Behaviour
{
    public CharacterController controller = null!;

    /// <summary>Metres per second along the circle.</summary>
    public float speed = 4f;

    /// <summary>Metres from the arena's centre.</summary>
    public float radius = 20f;

    private float angle;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        angle += speed / radius * dt;
        var goal = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        var step = Mathf.Flat(goal - transform.position);
        var max = speed * 1.5f * dt;
        if (step.Length() > max) step = Vector3.Normalize(step) * max;
        if (!controller.isGrounded) step.Y += Physics.gravity.Y * dt;
        controller.Move(step);
    }
}
