using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A baked grid with what it was baked from: the settings and every floor and obstacle collider of the
/// scene, inactive ones included (a room behind a door is baked with its floor, ready for when it opens).
/// The physics world reports every collider switched on or off or moved; such a collider waits in a
/// pending list until it has held still for a frame (a wall that slides into place is rasterised where it
/// ends up, not on the way), then only the cells around its old and new place are rebuilt.
/// </summary>
internal sealed class NavBake
{
    // A grid above this many cells (2048 × 2048) is refused: it would take hundreds of megabytes.
    private const int MaxCells = 2048 * 2048;

    private readonly List<NavSource> sources;
    private readonly Dictionary<Collider, NavSource> byCollider = new(ReferenceEqualityComparer.Instance);
    private readonly List<NavSource> pending = new();
    private readonly NavGridBuilder builder;

    private NavBake(NavGrid grid, NavigationSettings settings, List<NavSource> sources)
    {
        this.grid = grid;
        this.settings = settings;
        this.sources = sources;
        for (var i = 0; i < sources.Count; i++) byCollider[sources[i].collider] = sources[i];
        builder = new NavGridBuilder(grid, settings, sources);
    }

    public NavGrid grid { get; }

    public NavigationSettings settings { get; }

    /// <summary>Regions rebuilt since the bake (a measure for tests and benchmarks).</summary>
    public int rebuilds { get; private set; }

    /// <summary>Bakes from the colliders of the loaded scenes; null (and an error logged) when there is no
    /// floor on the walkable layers or the grid would be too large.</summary>
    public static NavBake? FromScene(NavigationSettings settings)
    {
        settings.Validate();
        var found = Discover(settings);
        if (!FloorBounds(found, out var bounds))
        {
            Log.Warning("Navigation: no floor collider on the walkable layers; no walk grid baked.");
            return null;
        }
        var cs = settings.cellSize;
        var x0 = MathF.Floor(bounds.min.X / cs) * cs;
        var z0 = MathF.Floor(bounds.min.Z / cs) * cs;
        var width = Math.Max(1, (int)MathF.Ceiling((bounds.max.X - x0) / cs));
        var depth = Math.Max(1, (int)MathF.Ceiling((bounds.max.Z - z0) / cs));
        if ((long)width * depth > MaxCells)
        {
            Log.Error($"Navigation: the floor spans {width} × {depth} cells of {cs} m, more than {MaxCells}; no walk grid baked.");
            return null;
        }
        var grid = new NavGrid(new System.Numerics.Vector3(x0, 0f, z0), width, depth, cs, settings.stepHeight);
        var bake = new NavBake(grid, settings, found);
        for (var i = 0; i < found.Count; i++) found[i].Apply(found[i].IsActiveNow());
        bake.builder.Rebuild(0, 0, width - 1, depth - 1);
        return bake;
    }

    /// <summary>Makes the colliders of an obstacle component carve, whatever their layers.</summary>
    public void AddCarver(NavObstacle carver, List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsSolid(c)) continue;
            var source = SourceOf(c, create: true)!;
            source.carver = carver;
            MarkPending(source);
        }
    }

    /// <summary>An obstacle component was switched on or off: its colliders are looked at again.</summary>
    public void CarverChanged(NavObstacle carver)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            if (ReferenceEquals(sources[i].carver, carver)) MarkPending(sources[i]);
        }
    }

    /// <summary>The physics world reports a collider switched on or off, moved or reshaped.</summary>
    public void ColliderChanged(Collider c)
    {
        if (!IsSolid(c)) return;
        var source = SourceOf(c, create: IsFloor(settings, c) || IsObstacle(settings, c));
        if (source is not null) MarkPending(source);
    }

    /// <summary>Rebuilds the cells around every pending collider that has held still since the last poll.</summary>
    public void Poll()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var s = pending[i];
            if (!s.destroyed && StillMoving(s)) continue;
            pending.RemoveAt(i);
            s.pending = false;
            var active = s.IsActiveNow();
            var moved = !s.destroyed && (s.seenPosition != s.appliedPosition || s.seenRotation != s.appliedRotation);
            if (active != s.appliedActive || (active && moved)) Reapply(s, active);
            if (s.destroyed)
            {
                sources.Remove(s);
                byCollider.Remove(s.collider);
            }
        }
    }

    // Compares with the last look and remembers this one: a change means it has not settled yet.
    private static bool StillMoving(NavSource s)
    {
        var t = s.collider.transform;
        var active = s.IsActiveNow();
        var position = t.position;
        var rotation = t.rotation;
        var changed = active != s.seenActive || position != s.seenPosition || rotation != s.seenRotation;
        s.seenActive = active;
        s.seenPosition = position;
        s.seenRotation = rotation;
        return changed;
    }

    private void MarkPending(NavSource s)
    {
        if (s.pending) return;
        s.pending = true;
        pending.Add(s);
    }

    private NavSource? SourceOf(Collider c, bool create)
    {
        if (byCollider.TryGetValue(c, out var found) || !create) return found;
        var source = new NavSource(c, IsFloor(settings, c), IsObstacle(settings, c), null);
        // Not yet in the grid: it is rasterised once it counts and holds still.
        source.appliedActive = false;
        source.seenActive = false;
        sources.Add(source);
        byCollider[c] = source;
        return source;
    }

    private void Reapply(NavSource s, bool active)
    {
        var wasActive = s.appliedActive;
        var old = s.appliedBounds;
        s.Apply(active);
        if (wasActive) Rebuild(old);
        if (active) Rebuild(s.appliedBounds);
        rebuilds++;
    }

    private void Rebuild(Bounds b)
    {
        builder.CellRect(b, out var x0, out var z0, out var x1, out var z1);
        builder.Rebuild(x0, z0, x1, z1);
    }

    private static List<NavSource> Discover(NavigationSettings settings)
    {
        var all = EngineObject.FindObjectsOfType<Collider>(includeInactive: true);
        var found = new List<NavSource>();
        foreach (var c in all)
        {
            if (!IsSolid(c)) continue;
            var floor = IsFloor(settings, c);
            var obstacle = IsObstacle(settings, c);
            var carver = c.GetComponentInParent<NavObstacle>();
            if (floor || obstacle || carver is not null) found.Add(new NavSource(c, floor, obstacle, carver));
        }
        return found;
    }

    // Triggers and character controllers never shape the grid.
    private static bool IsSolid(Collider c) => !c.isTrigger && c is not CharacterController;

    private static bool IsFloor(NavigationSettings settings, Collider c) => settings.walkableLayers.Contains(c.gameObject.layer);

    private static bool IsObstacle(NavigationSettings settings, Collider c) => settings.obstacleLayers.Contains(c.gameObject.layer);

    private static bool FloorBounds(List<NavSource> found, out Bounds bounds)
    {
        bounds = default;
        var any = false;
        for (var i = 0; i < found.Count; i++)
        {
            if (!found[i].floor) continue;
            var b = found[i].collider.bounds;
            if (!any) bounds = b;
            else bounds.Encapsulate(b);
            any = true;
        }
        return any;
    }
}
