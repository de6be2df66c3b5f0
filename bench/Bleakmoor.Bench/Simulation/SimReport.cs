using Game.Runtime;

namespace Bleakmoor.Bench.Simulation;

/// <summary>What one simulation run measured: the load, the warm-up, and the figures of each timed part.</summary>
internal readonly record struct SimReport(int Movers, int Statics, int Queries, int Warmup, FrameSummary Whole, FrameSummary Physics, FrameSummary QueriesMs);
