/*
 * Runs the exact box sweep on each slot the grid visit hands over and appends what it hits to the
 * caller's list, which is not cleared here.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Sweeps a box against each candidate and lists the hits (in the order met; sorted afterwards).</summary>
internal readonly struct SweepVisitor : ISlotVisitor
{
    private readonly WorldShape box;
    private readonly Vector3 dir;
    private readonly float length;
    private readonly List<RaycastHit> hits;

    public SweepVisitor(in WorldShape box, Vector3 dir, float length, List<RaycastHit> hits)
    {
        this.box = box;
        this.dir = dir;
        this.length = length;
        this.hits = hits;
    }

    /// <summary>
    /// No cheap rejection by bounds: each candidate offered here is left to the exact sweep.
    /// </summary>
    public readonly bool Admits(in ColliderProxy p) => true;

    public bool Visit(int slot)
    {
        var grid = PhysicsWorld.Grid;
        if (!BoxSweep.Cast(in box, dir, length, in grid.Shapes[slot], out var t, out var normal, out var point)) return true;
        hits.Add(new RaycastHit { point = point, normal = normal, distance = t, collider = grid.Owners[slot] });
        // True even after a hit, so the visit goes on: a slot met later may hold a nearer hit.
        return true;
    }
}
