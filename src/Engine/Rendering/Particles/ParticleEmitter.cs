/*
 * Fills a particle in place, drawing direction, offset, speed, lifetime and size in that order
 * from one generator passed by ref, so reordering the draws changes the particles.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Gives a new particle its start: place and direction from the shape, then the drawn start values.</summary>
internal static class ParticleEmitter
{
    public static void Start(ParticleSystem system, ref ParticleRandom random, ref Particle p)
    {
        var main = system.main;
        var shape = system.shape;
        var direction = Direction(shape, ref random);
        var offset = shape.radius > 0f ? InsideSphere(ref random) * shape.radius : Vector3.Zero;
        // Flattens the ball to a disc across the cone's axis, so births are denser towards its
        // centre.
        if (shape.shape == ParticleShape.Cone) offset.Z = 0f;
        var speed = main.startSpeed.Draw(ref random);
        if (main.simulationSpace == ParticleSimulationSpace.World)
        {
            var t = system.transform;
            p.position = t.TransformPoint(offset);
            p.velocity = t.TransformDirection(direction) * speed;
        }
        else
        {
            p.position = offset;
            p.velocity = direction * speed;
        }
        p.age = 0f;
        // The floor keeps the lifetime above zero even for a zero or negative draw.
        p.lifetime = MathF.Max(1e-3f, main.startLifetime.Draw(ref random));
        p.size = main.startSize.Draw(ref random);
        p.color = main.startColor;
    }

    private static Vector3 Direction(ParticleShapeModule shape, ref ParticleRandom random)
    {
        switch (shape.shape)
        {
            case ParticleShape.Sphere:
                return OnSphere(ref random);
            case ParticleShape.Hemisphere:
                var d = OnSphere(ref random);
                // Folding the lower half up keeps the spread even; the dome opens along +Y, unlike
                // the cone.
                return new Vector3(d.X, MathF.Abs(d.Y), d.Z);
            default:
                // A direction within the cone around +Z, spread evenly over its cap.
                var cosMax = MathF.Cos(Math.Clamp(shape.angle, 0f, 90f) * Mathf.Deg2Rad);
                // Equal steps of cosine cover equal areas: at 60 degrees cosMax is 0.5, so a draw
                // of 0.5 gives 0.75, about 41 degrees off axis.
                var cos = 1f - random.NextFloat() * (1f - cosMax);
                var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                var turn = random.NextFloat() * 2f * MathF.PI;
                return new Vector3(MathF.Cos(turn) * sin, MathF.Sin(turn) * sin, cos);
        }
    }

    private static Vector3 OnSphere(ref ParticleRandom random)
    {
        var y = random.NextSigned();
        var turn = random.NextFloat() * 2f * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(MathF.Cos(turn) * r, y, MathF.Sin(turn) * r);
    }

    /// <summary>
    /// Volume grows with the cube of the radius, so the cube root spreads points evenly: a draw of
    /// 0.125 lands at half the radius.
    /// </summary>
    private static Vector3 InsideSphere(ref ParticleRandom random) =>
        OnSphere(ref random) * MathF.Cbrt(random.NextFloat());
}
