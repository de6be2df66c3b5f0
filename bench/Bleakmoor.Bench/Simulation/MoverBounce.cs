using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Bleakmoor.Bench.Simulation;

/// <summary>Turns the moving trigger balls back at the arena's edge (they pass through walls, being triggers).</summary>
internal sealed class MoverBounce : Behaviour
{
    public readonly List<Rigidbody> movers = new();

    /// <summary>Metres from the arena's centre to where the balls turn.</summary>
    public float edge;

    protected override void Update()
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var rb = movers[i];
            var p = rb.transform.position;
            var v = rb.velocity;
            if ((p.X > edge && v.X > 0f) || (p.X < -edge && v.X < 0f)) v.X = -v.X;
            if ((p.Z > edge && v.Z > 0f) || (p.Z < -edge && v.Z < 0f)) v.Z = -v.Z;
            rb.velocity = v;
        }
    }
}
