using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Bleakmoor.Bench.Simulation;

/// <summary>
/// The per-frame query load, as a stage full of radars, line-of-sight checks, room probes, attack spheres
/// and pickup detectors would make it: a quarter lines of sight (3 to 15 m, on the wall layers), a quarter
/// probes straight down to the floor (100 m, default layers), half sphere overlaps of 1 to 5 m on the
/// moving, pickup, trigger and player layers into a 10-slot buffer. The cases are drawn once up front and
/// cycled, so the frame spends its time in the queries, not in drawing random numbers. Times itself.
/// </summary>
internal sealed class QueryLoad : Behaviour
{
    // Cases in the table; frames walk through it.
    private const int TableSize = 8192;

    private readonly Vector3[] origins = new Vector3[TableSize];
    private readonly Vector3[] targets = new Vector3[TableSize];
    private readonly float[] radii = new float[TableSize];
    private readonly Collider[] buffer = new Collider[10];
    private int next;

    /// <summary>Queries per frame.</summary>
    public int perFrame = 1000;

    public int wallMask;
    public int overlapMask;

    /// <summary>Milliseconds the last frame's queries took.</summary>
    public double lastMs;

    /// <summary>Hits and colliders found, summed, so the work cannot be optimised away.</summary>
    public long found;

    public void Fill(Random rng, float halfSize)
    {
        for (var i = 0; i < TableSize; i++)
        {
            var o = new Vector3(Next(rng, -halfSize, halfSize), 1f, Next(rng, -halfSize, halfSize));
            var angle = Next(rng, 0f, MathF.Tau);
            var reach = Next(rng, 3f, 15f);
            origins[i] = o;
            targets[i] = o + new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            radii[i] = Next(rng, 1f, 5f);
        }
    }

    protected override void Update()
    {
        var start = Stopwatch.GetTimestamp();
        for (var q = 0; q < perFrame; q++)
        {
            var i = next;
            next = (next + 1) % TableSize;
            switch (q & 3)
            {
                case 0:
                    var gap = targets[i] - origins[i];
                    if (!Physics.Raycast(origins[i], gap, gap.Length(), wallMask)) found++;
                    break;
                case 1:
                    if (Physics.Raycast(origins[i], -Vector3.UnitY, out var hit, 100f)) found += hit.collider!.gameObject.layer;
                    break;
                default:
                    found += Physics.OverlapSphereNonAlloc(origins[i], radii[i], buffer, overlapMask);
                    break;
            }
        }
        lastMs = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    private static float Next(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
