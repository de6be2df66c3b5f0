using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Game.Autoplay;

/// <summary>
/// A walk over the walk grid to a goal: planned on the grid the enemies use (so it never leads over a pit
/// or through a wall), re-planned when the goal moves or every so often, followed corner by corner.
/// </summary>
public sealed class BotRoute
{
    // Metres: a corner this near counts as reached; a goal moved this far is planned again.
    private const float CornerReach = 0.45f;
    private const float ReplanDistance = 1f;
    private const float ReplanSeconds = 1.5f;

    private readonly NavPath path = new();
    private Vector3 goal = new(float.NaN);
    private int corner;
    private float age;

    public bool hasRoute => path.cornerCount > 0 && corner < path.cornerCount;

    /// <summary>True when the last plan found a whole path to the goal (not one that stops short of it).</summary>
    public bool reaches { get; private set; }

    /// <summary>The flat unit direction to walk in now from <paramref name="at"/>, or zero at the goal or without a route.</summary>
    public Vector3 Steer(NavGrid grid, Vector3 at, Vector3 target, float deltaTime)
    {
        age += deltaTime;
        if (!(Vector3.DistanceSquared(goal, target) < ReplanDistance * ReplanDistance) || age > ReplanSeconds) Plan(grid, at, target);
        while (hasRoute && Mathf.Flat(path[corner] - at).LengthSquared() < CornerReach * CornerReach) corner++;
        if (!hasRoute) return Vector3.Zero;
        var way = Mathf.Flat(path[corner] - at);
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
    }

    public void Clear()
    {
        path.Clear();
        goal = new Vector3(float.NaN);
        reaches = false;
    }

    private void Plan(NavGrid grid, Vector3 at, Vector3 target)
    {
        goal = target;
        age = 0f;
        corner = 0;
        if (!grid.CalculatePath(at, target, path)) path.Clear();
        reaches = path.status == NavMeshPathStatus.PathComplete;
    }

    /// <summary>A step away along <paramref name="away"/> that stays on walkable cells: straight back, else turned
    /// a little either way, else none. With <paramref name="keepOut"/>, a step that keeps clear of the doors' and
    /// the trader's areas comes first (<paramref name="body"/> metres round the feet); one into them only when
    /// nothing else is walkable.</summary>
    public static Vector3 StepAway(NavGrid grid, Vector3 at, Vector3 away, BotDoors? keepOut = null, float body = 0f)
    {
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        away = Vector3.Normalize(away);
        var fallback = Vector3.Zero;
        for (var turn = 0; turn <= 3; turn++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var step = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * turn * 0.6f));
                var land = at + step * 1.2f;
                if (grid.IsWalkable(grid.CellAt(land)))
                {
                    if (keepOut is null || !keepOut.InKeepOut(land, body, out _)) return step;
                    if (fallback == Vector3.Zero) fallback = step;
                }
                if (turn == 0) break;
            }
        }
        return fallback;
    }
}
