using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game;
using Game.Runtime;

namespace Bleakmoor.Bench.Simulation;

/// <summary>
/// The navigation share of the simulation benchmark: the arena's floor and walls baked at 0.31 m cells
/// (62 m of floor, so a 200 × 200 grid), and 150 agents spread over the arena that chase its walking
/// target. Each agent sets its destination to the target every frame in Update, as the game's enemies do,
/// so the crowd shares distance fields rebuilt whenever the target enters a new cell. Times the agents'
/// slot of every frame, and after the run a full distance-field rebuild over the whole grid.
/// </summary>
internal sealed class NavigationLoad
{
    public const int DefaultAgents = 150;

    /// <summary>Cell side in metres: 62 m of floor / 0.31 m = 200 cells a side.</summary>
    public const float CellSize = 0.31f;

    // Target for a full rebuild of the field over the 200 × 200 grid, milliseconds.
    private const double TargetRebuildMs = 2.0;

    // Full rebuilds timed after the run (as many again untimed first).
    private const int Rebuilds = 200;

    private readonly List<NavMeshAgent> agents = new();
    private readonly SlotClock clock;

    private NavigationLoad(NavGrid grid, SlotClock clock)
    {
        this.grid = grid;
        this.clock = clock;
    }

    public NavGrid grid { get; }

    /// <summary>Bakes the walk grid of the scene being built and adds the agents chasing <paramref name="target"/>.</summary>
    public static NavigationLoad Build(Transform target, int agentCount = DefaultAgents)
    {
        var grid = Navigation.Bake(GameLayers.Navigation(CellSize, agentRadius: 0.4f))
            ?? throw new InvalidOperationException("The arena has no floor to bake a walk grid from.");
        var load = new NavigationLoad(grid, SlotClock.Install());
        var columns = (int)MathF.Ceiling(MathF.Sqrt(agentCount));
        for (var i = 0; i < agentCount; i++)
        {
            var spot = new Vector3(-27f + 54f * (i % columns) / columns, 0f, -27f + 54f * (i / columns) / columns);
            if (!grid.SamplePosition(spot, 5f, out var start)) start = spot;
            load.agents.Add(AddAgent(i, start, target));
        }
        return load;
    }

    /// <summary>Prints the agents' share of the last <paramref name="frames"/> frames and the rebuild figure.</summary>
    public void Print(TextWriter output, int frames)
    {
        var c = CultureInfo.InvariantCulture;
        var s = clock.Stats.Summarise(clock.Stats.Count <= frames ? 0 : (double)(clock.Stats.Count - frames) / clock.Stats.Count);
        var stats = Navigation.stats;
        output.WriteLine(string.Create(c, $"  navigation ({agents.Count} agents) ms mean {s.MeanMs:0.0000}  p50 {s.P50Ms:0.0000}  p99 {s.P99Ms:0.0000}  max {s.MaxMs:0.0000}"));
        output.WriteLine(string.Create(c, $"    grid {grid.width} x {grid.depth} cells of {grid.cellSize} m; since the bake {stats.fieldBuilds} field aims, {stats.pathSearches} A* searches"));
        var (mean, p99, cells) = FieldRebuildFigure.Measure(grid, Rebuilds);
        output.WriteLine(string.Create(c, $"  field rebuild    ms mean {mean:0.0000}  p99 {p99:0.0000}  over {cells} reachable cells ({1e6 * mean / Math.Max(1, cells):0.0} ns a cell)   (target <= {TargetRebuildMs:0.0#})"));
        output.WriteLine(string.Create(c, $"  agents' checksum {Checksum():0.000}"));
    }

    // Sums the agents' positions so the work cannot be optimised away.
    private double Checksum()
    {
        double sum = 0;
        for (var i = 0; i < agents.Count; i++)
        {
            var p = agents[i].transform.position;
            sum += p.X + p.Z;
        }
        return sum;
    }

    private static NavMeshAgent AddAgent(int i, Vector3 start, Transform target)
    {
        var go = new GameObject("Chaser " + i) { layer = GameLayers.Enemy };
        go.transform.position = start;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.radius = 0.4f;
        agent.speed = 3.5f;
        agent.acceleration = 10f;
        agent.angularSpeed = 360f;
        agent.stoppingDistance = 1.2f;
        go.AddComponent<Chaser>().Configure(agent, target);
        return agent;
    }
}
