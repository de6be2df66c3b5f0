using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The navigation service: the scene's walk grid and the settings it is baked with. Agents bake it on
/// first use with <see cref="settings"/>; a scene builder may bake it itself once its floors and walls
/// stand. A scene change drops the grid; the next scene bakes its own.
/// </summary>
public static class Navigation
{
    /// <summary>Settings for the next bake (an automatic one included). Reset to the defaults with the engine.</summary>
    public static NavigationSettings settings
    {
        get => NavigationSystem.Instance.Settings;
        set => NavigationSystem.Instance.Settings = value;
    }

    /// <summary>The current walk grid, or null before a bake (or when the scene has no walkable floor).</summary>
    public static NavGrid? grid => NavigationSystem.Instance.Grid;

    /// <summary>Bakes the grid now from the solid colliders of the loaded scenes (inactive objects included,
    /// so rooms that open later are ready): floors on the walkable layers minus obstacles on the obstacle
    /// layers, grown by the agent radius. Null, with a warning logged, when there is no floor. Agents plan
    /// again on the new grid.</summary>
    public static NavGrid? Bake(NavigationSettings? with = null)
    {
        var chosen = with ?? settings;
        chosen.Validate();
        return NavigationSystem.Instance.BakeNow(chosen);
    }

    /// <summary>Uses a grid built by hand (tools and tests) instead of baking one from colliders.</summary>
    public static void UseGrid(NavGrid grid, NavigationSettings? with = null)
    {
        ArgumentNullException.ThrowIfNull(grid);
        NavigationSystem.Instance.UseGrid(grid, with ?? settings);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>
    /// metres. False when there is no grid or no walkable cell near.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 position)
    {
        var g = grid;
        if (g is not null) return g.SamplePosition(point, maxDistance, out position);
        position = point;
        return false;
    }

    /// <summary>Counters of the navigation work, for tests and benchmarks.</summary>
    public static NavigationStats stats
    {
        get
        {
            var s = NavigationSystem.Instance;
            var p = s.Planner;
            return new NavigationStats(
                s.AgentCount,
                p?.queue.completed ?? 0,
                p?.queue.lastFrameNodes ?? 0,
                p?.queue.waiting ?? 0,
                p?.fields.builds ?? 0,
                s.Bake?.rebuilds ?? 0);
        }
    }
}
