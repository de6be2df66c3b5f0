using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Light separation: agents closer than the sum of their radii are pushed apart, each by a share of the
/// overlap per frame, so a crowd spreads around its goal instead of stacking on one point. Neighbours are
/// found through a coarse bucket grid rebuilt each frame. A stopped agent is not pushed but still pushes.
/// It also notes, for each agent, how far from its stopping point it may stand because it touches an agent
/// with the same goal that stands or is no farther from it (−1 when none): that one's distance plus their
/// reach, so a crowd settles in layers around the goal.
/// </summary>
internal sealed class CrowdSeparation
{
    // Share of an overlap undone per second (split between the two agents); light, so steering still wins.
    private const float ResolveRate = 12f;

    // Agents this much further apart than their radii still count as touching, for standing together.
    private const float TouchMargin = 1.05f;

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
            a.crowdReach = -1f;
            if (!a.placed || a.isStopped) continue;
            var p = positions[i];
            var bx = Column(p.X);
            var bz = Row(p.Z);
            var push = Vector3.Zero;
            var standing = -1f;
            for (var z = Math.Max(0, bz - 1); z <= Math.Min(rows - 1, bz + 1); z++)
            {
                for (var x = Math.Max(0, bx - 1); x <= Math.Min(columns - 1, bx + 1); x++)
                {
                    for (var j = head[z * columns + x]; j >= 0; j = next[j])
                    {
                        if (j == i) continue;
                        var other = agents[j]!;
                        push += Apart(i, j, a.radius, other.radius);
                        if (SameGoal(a, other)) standing = MathF.Max(standing, Touching(i, j, a.radius + other.radius, other));
                    }
                }
            }
            // Never more than half a radius a frame, whatever the crowd.
            var limit = MathF.Max(0.01f, a.radius * 0.5f);
            push *= share;
            if (push.LengthSquared() > limit * limit) push = Vector3.Normalize(push) * limit;
            a.push = push;
            a.crowdReach = standing;
        }
    }

    private static bool SameGoal(NavMeshAgent a, NavMeshAgent other) =>
        a.hasDestination && other.hasDestination && other.targetCell == a.targetCell
        && (other.arrived || other.remaining <= a.remaining);

    // How far out the agent may stand for touching `other`: its distance to its stop plus their reach; −1 apart.
    private float Touching(int i, int j, float reach, NavMeshAgent other)
    {
        var d = positions[i] - positions[j];
        var sq = d.X * d.X + d.Z * d.Z;
        var touch = reach * TouchMargin;
        if (sq >= touch * touch) return -1f;
        return MathF.Max(0f, other.remaining - MathF.Max(0f, other.stoppingDistance)) + reach;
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
        Layout(grid, 2f * largest);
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

    // Buckets as wide as the widest pair of agents, so neighbours lie in the 3 × 3 buckets around.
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
