using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Moves one agent by one frame: the wanted velocity points at the steering target at top speed, lowered
/// near the end so the agent can brake to a stand at its stopping distance; the velocity turns towards it
/// by at most the acceleration; the separation push is added; the step is kept to walkable cells (sliding
/// along a closed edge when the straight step is blocked); the agent stands on its cell's floor height and
/// turns towards where it walks.
/// </summary>
internal static class AgentMotor
{
    // Metres past the stopping distance an arrived agent tolerates before it walks again; stops a crowd
    // from shuffling at every small push.
    private const float ArriveSlack = 0.1f;

    // Metres short of the stopping point that count as there: float steps cannot close the last millimetre.
    private const float ArriveTolerance = 1e-3f;

    // Below this speed in metres per second an agent does not turn.
    private const float TurnSpeed = 0.1f;

    public static void Move(NavMeshAgent a, NavGrid grid, float dt)
    {
        if (a.isStopped) return;
        var t = a.transform;
        var position = t.position;
        var toStop = Desire(a, position, out var desired);
        // Arrived (braked to its stop, or held by the crowd before it): it stands, only pushes move it.
        var v = a.arrived ? Vector3.Zero : Mathf.MoveTowards(a.currentVelocity, desired, MathF.Max(0f, a.acceleration) * dt);
        var step = v * dt;
        // Never overshoot the stopping point on the last leg.
        if (a.steerDirect && toStop >= 0f && step.LengthSquared() > toStop * toStop) step *= toStop / step.Length();
        step += a.push;
        if (step.LengthSquared() < 1e-12f)
        {
            a.currentVelocity = v;
            return;
        }
        var moved = Constrain(grid, position, position + step);
        var cell = grid.CellAt(moved);
        if (cell >= 0 && grid.IsWalkable(cell)) moved.Y = grid.HeightOf(cell);
        t.position = moved;
        // Blocked outright: the agent stands instead of pressing on at speed.
        a.currentVelocity = moved == position ? Vector3.Zero : v;
        if (a.updateRotation) Turn(a, t, v, dt);
    }

    // The wanted velocity; returns the distance left before the stopping point (−1 when not heading anywhere).
    private static float Desire(NavMeshAgent a, Vector3 position, out Vector3 desired)
    {
        desired = Vector3.Zero;
        if (!a.hasPath) return -1f;
        var stopAt = MathF.Max(0f, a.stoppingDistance);
        var toStop = a.remaining - stopAt;
        // An agent touching a standing one with the same goal stands too, within the radius its whole crowd
        // needs round the goal: the crowd settles round the goal instead of pushing for the one point.
        var reach = a.arrived ? ArriveSlack : ArriveTolerance;
        if (a.crowdReach >= 0f) reach = MathF.Max(reach, a.crowdReach + ArriveSlack);
        if (toStop <= reach)
        {
            a.arrived = true;
            return 0f;
        }
        a.arrived = false;
        var d = new Vector3(a.steer.X - position.X, 0f, a.steer.Z - position.Z);
        var length = d.Length();
        if (length < 1e-5f) return toStop;
        var direction = d / length;
        // Standing agents in the way: lean round them (about 45° for one).
        if (a.sidestep != Vector3.Zero) direction = Vector3.Normalize(direction + Vector3.Normalize(a.sidestep));
        // v² = 2·a·s: the highest speed from which the agent still brakes to a stand in time.
        var top = MathF.Max(0f, a.speed);
        var braking = MathF.Sqrt(2f * MathF.Max(0f, a.acceleration) * toStop);
        desired = direction * MathF.Min(top, braking);
        return toStop;
    }

    // Keeps the step on walkable cells: straight if the line is open, else along X or Z alone, else stay.
    private static Vector3 Constrain(NavGrid grid, Vector3 from, Vector3 to)
    {
        // An agent on a closed cell may move freely, so it can get back onto the grid.
        if (!grid.IsWalkable(grid.CellAt(from))) return to;
        if (grid.HasLineOfSight(from, to)) return to;
        var alongX = new Vector3(to.X, to.Y, from.Z);
        if (grid.HasLineOfSight(from, alongX)) return alongX;
        var alongZ = new Vector3(from.X, to.Y, to.Z);
        if (grid.HasLineOfSight(from, alongZ)) return alongZ;
        return from;
    }

    private static void Turn(NavMeshAgent a, Transform t, Vector3 v, float dt)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        if (flat.LengthSquared() < TurnSpeed * TurnSpeed) return;
        var want = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        t.rotation = Rotations.RotateTowards(t.rotation, want, MathF.Max(0f, a.angularSpeed) * dt);
    }
}
