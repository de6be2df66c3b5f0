using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Light separation: agents closer than the sum of their radii are pushed apart, each by a share of the
/// overlap per frame, so a crowd spreads around its goal instead of stacking on one point. Neighbours are
/// found through a coarse bucket grid rebuilt each frame. A stopped agent is not pushed but still pushes.
/// Two more notes per agent for the motor: whether it touches a standing agent with the same goal (then it
/// may stand too, within the radius the whole crowd needs around the goal), and which way to step round
/// standing agents in its way, so a crowd fills in round its goal instead of queueing in a line.
/// </summary>
internal sealed class CrowdSeparation
{
    // Share of an overlap undone per second (split between the two agents); light, so steering still wins.
    private const float ResolveRate = 12f;

    // Agents this much further apart than their radii still count as touching; more for one already
    // standing, so a small push does not set it walking again.
    private const float TouchMargin = 1.05f;
    private const float StandingTouchMargin = 1.25f;

    // Share of a disc that packed agents fill; sets the radius a crowd of n needs round its goal.
    private const float PackingShare = 0.7f;

    // Golden angle in radians: agents on the very same point get pushed in distinct, repeatable directions.
    private const float GoldenAngle = 2.3999632f;

    private int[] head = new int[1];
    private int[] next = new int[16];
    private Vector3[] positions = new Vector3[16];
    private Vector3 origin;
    private float bucketSize = 1f;
    private int columns = 1;
    private int rows = 1;

    public void Compute(List<NavMeshAgent?> agents, NavGrid grid, float dt)
    {
        Prepare(agents, grid);
        var share = MathF.Min(1f, ResolveRate * dt) * 0.5f;
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a is null) continue;
            a.push = Vector3.Zero;
            a.sidestep = Vector3.Zero;
            a.crowdReach = -1f;
            if (a.placed && !a.isStopped) Neighbours(agents, i, a, share);
        }
    }

    private void Neighbours(List<NavMeshAgent?> agents, int i, NavMeshAgent a, float share)
    {
        var p = positions[i];
        var bx = Column(p.X);
        var bz = Row(p.Z);
        var push = Vector3.Zero;
        var touchesStanding = false;
        for (var z = Math.Max(0, bz - 1); z <= Math.Min(rows - 1, bz + 1); z++)
        {
            for (var x = Math.Max(0, bx - 1); x <= Math.Min(columns - 1, bx + 1); x++)
            {
                for (var j = head[z * columns + x]; j >= 0; j = next[j])
                {
                    if (j == i) continue;
                    var other = agents[j]!;
                    push += Apart(i, j, a.radius, other.radius);
                    if (!Touching(i, j, a.radius + other.radius, a.arrived) || !Standing(a, other)) continue;
                    touchesStanding |= SameGoal(a, other);
                    a.sidestep += Sidestep(a, i, j);
                }
            }
        }
        // Never more than half a radius a frame, whatever the crowd.
        var limit = MathF.Max(0.01f, a.radius * 0.5f);
        push *= share;
        if (push.LengthSquared() > limit * limit) push = Vector3.Normalize(push) * limit;
        a.push = push;
        if (touchesStanding) a.crowdReach = a.radius * MathF.Sqrt(Math.Max(1, a.crowdSize) / PackingShare);
    }

    // Stands at its goal or is stopped; or, with the same goal, is ahead (nearer it; on a tie registered
    // first) and itself within touching reach of its stop, so two arriving side by side settle together.
    private static bool Standing(NavMeshAgent a, NavMeshAgent other)
    {
        if (other.arrived || other.isStopped) return true;
        if (!SameGoal(a, other)) return false;
        var ahead = other.remaining < a.remaining || (other.remaining == a.remaining && other.systemIndex < a.systemIndex);
        return ahead && other.remaining - MathF.Max(0f, other.stoppingDistance) <= a.radius + other.radius;
    }

    private static bool SameGoal(NavMeshAgent a, NavMeshAgent other) =>
        a.hasDestination && other.hasDestination && other.targetCell == a.targetCell;

    // A standing agent ahead (towards where this one steers): step sideways, to the side the steering
    // already leans to (on a dead-straight line, a side picked by the pair's order).
    private Vector3 Sidestep(NavMeshAgent a, int i, int j)
    {
        var toOther = positions[j] - positions[i];
        toOther.Y = 0f;
        var heading = new Vector3(a.steer.X - positions[i].X, 0f, a.steer.Z - positions[i].Z);
        var distance = toOther.Length();
        var along = heading.Length();
        if (distance < 1e-4f || along < 1e-4f) return Vector3.Zero;
        toOther /= distance;
        heading /= along;
        if (Vector3.Dot(toOther, heading) < 0.3f) return Vector3.Zero;
        var side = new Vector3(-toOther.Z, 0f, toOther.X);
        var lean = Vector3.Dot(side, heading);
        if (MathF.Abs(lean) < 1e-3f) lean = i < j ? 1f : -1f;
        return lean > 0f ? side : -side;
    }

    private Vector3 Apart(int i, int j, float ri, float rj)
    {
        var d = positions[i] - positions[j];
        d.Y = 0f;
        var reach = ri + rj;
        var sq = d.LengthSquared();
        if (sq >= reach * reach) return Vector3.Zero;
        var dist = MathF.Sqrt(sq);
        if (dist < 1e-4f)
        {
            var angle = GoldenAngle * (i - j);
            return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * reach;
        }
        return d / dist * (reach - dist);
    }

    private bool Touching(int i, int j, float reach, bool standingNow)
    {
        var d = positions[i] - positions[j];
        var touch = reach * (standingNow ? StandingTouchMargin : TouchMargin);
        return d.X * d.X + d.Z * d.Z < touch * touch;
    }

    private void Prepare(List<NavMeshAgent?> agents, NavGrid grid)
    {
        var n = agents.Count;
        if (next.Length < n)
        {
            next = new int[Math.Max(n, next.Length * 2)];
            positions = new Vector3[next.Length];
        }
        var largest = 0.1f;
        for (var i = 0; i < n; i++)
        {
            var a = agents[i];
            if (a is not null && a.radius > largest) largest = a.radius;
        }
        Layout(grid, 2f * largest * StandingTouchMargin);
        Array.Fill(head, -1, 0, columns * rows);
        for (var i = 0; i < n; i++)
        {
            var a = agents[i];
            if (a is null || !a.placed) continue;
            var p = a.transform.position;
            positions[i] = p;
            var b = Row(p.Z) * columns + Column(p.X);
            next[i] = head[b];
            head[b] = i;
        }
    }

    // Buckets as wide as the widest touching pair, so neighbours lie in the 3 × 3 buckets around.
    private void Layout(NavGrid grid, float size)
    {
        var cols = Math.Max(1, (int)MathF.Ceiling(grid.width * grid.cellSize / size));
        var rws = Math.Max(1, (int)MathF.Ceiling(grid.depth * grid.cellSize / size));
        origin = grid.origin;
        bucketSize = size;
        columns = cols;
        rows = rws;
        if (head.Length < cols * rws) head = new int[cols * rws];
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - origin.X) / bucketSize), 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - origin.Z) / bucketSize), 0, rows - 1);
}
