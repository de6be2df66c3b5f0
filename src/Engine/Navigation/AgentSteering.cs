using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Works out, once a frame, the point an agent steers at and the distance left. On a path: the next
/// corner, skipping corners already passed or in straight sight beyond. On a shared field: the farthest of
/// the next few downhill cells still in straight sight, or the destination itself once it is in sight.
/// The sight tests run only when the agent enters another cell or its field is re-aimed.
/// </summary>
internal static class AgentSteering
{
    // Downhill cells looked ahead on a field; more makes straighter walks and costlier updates.
    private const int FieldLookahead = 6;

    // Within this many metres (along the field) an agent checks whether it sees its destination directly.
    private const float DirectSightRange = 10f;

    public static void Steer(NavMeshAgent a, NavGrid grid)
    {
        var position = a.transform.position;
        var cell = grid.CellAt(position);
        if (!grid.IsWalkable(cell))
        {
            // Pushed onto a closed cell, or the grid closed under it: back to the nearest open one first.
            var open = grid.AgentCell(position);
            if (open >= 0 && a.route != AgentRoute.None)
            {
                a.steer = grid.CellCenter(open);
                a.steerDirect = false;
                a.steerCell = -1;
                a.remaining = MathF.Max(a.remaining, NavPath.FlatDistance(position, a.steer));
                return;
            }
        }
        if (a.route == AgentRoute.Path) SteerOnPath(a, grid, position, cell);
        else if (a.route == AgentRoute.Field) SteerOnField(a, grid, position, cell);
    }

    private static void SteerOnPath(NavMeshAgent a, NavGrid grid, Vector3 position, int cell)
    {
        var path = a.path;
        var n = path.cornerCount;
        if (n == 0) return;
        if (a.corner >= n) a.corner = n - 1;
        if (a.corner < 1) a.corner = Math.Min(1, n - 1);
        var reach = grid.cellSize * 0.5f;
        while (a.corner < n - 1 && NavPath.FlatDistance(position, path[a.corner]) <= reach) a.corner++;
        if (cell != a.steerCell)
        {
            a.steerCell = cell;
            while (a.corner < n - 1 && grid.HasLineOfSight(position, path[a.corner + 1])) a.corner++;
        }
        a.steer = path[a.corner];
        var left = NavPath.FlatDistance(position, a.steer);
        for (var i = a.corner + 1; i < n; i++) left += NavPath.FlatDistance(path[i - 1], path[i]);
        a.remaining = left;
        a.steerDirect = a.corner == n - 1;
    }

    private static void SteerOnField(NavMeshAgent a, NavGrid grid, Vector3 position, int cell)
    {
        var field = a.field!;
        // Look again on entering a cell, when the field was re-aimed, or when the destination walked into
        // another cell while the agent was heading straight at it (it may have gone round a corner).
        if (cell != a.steerCell || field.builds != a.steerBuild || (a.steerDirect && a.targetCell != a.steerTargetCell))
        {
            a.steerCell = cell;
            a.steerBuild = field.builds;
            a.steerTargetCell = a.targetCell;
            Aim(a, grid, field, position, cell);
        }
        if (a.steerDirect)
        {
            a.steer = a.target;
            a.remaining = NavPath.FlatDistance(position, a.target);
        }
        else
        {
            var along = field.DistanceOf(cell);
            a.remaining = along < 0f ? 0f : along;
        }
    }

    private static void Aim(NavMeshAgent a, NavGrid grid, NavDistanceField field, Vector3 position, int cell)
    {
        var along = field.DistanceOf(cell);
        if (cell == field.target || (along >= 0f && along <= DirectSightRange && grid.HasLineOfSight(position, a.target)))
        {
            a.steerDirect = true;
            return;
        }
        a.steerDirect = false;
        var best = -1;
        var c = cell;
        for (var k = 0; k < FieldLookahead; k++)
        {
            var next = field.NextStep(c);
            if (next < 0) break;
            if (k > 0 && !grid.HasLineOfSight(position, grid.CellCenter(next))) break;
            best = next;
            c = next;
        }
        // Off the walkable cells (pushed or cut off) the agent heads for the nearest cell the field knows.
        a.steer = best >= 0 ? grid.CellCenter(best) : grid.CellCenter(cell >= 0 ? cell : field.target);
    }
}
