using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Where the frame's time goes, for benchmarks and tools: while <see cref="enabled"/> is on, the loop times
/// each system in each slot it runs, and all behaviours' Update and LateUpdate (or, with
/// <see cref="byBehaviourType"/>, each behaviour type's), and adds the time up here. Off by default, and
/// then it costs one flag test per system and per tick loop. Timing each behaviour call adds its own clock
/// reads to the frame, so take the frame's figures with the profile off.
/// </summary>
public static class FrameProfile
{
    private static readonly Dictionary<(object key, int part), Entry> byKey = new();
    private static readonly List<Entry> entries = new();

    /// <summary>Times the frame's parts from now on; changing it takes effect at the next system or tick loop.</summary>
    public static bool enabled { get; set; }

    /// <summary>Times each behaviour call into its type's entry instead of the whole tick into one.</summary>
    public static bool byBehaviourType { get; set; }

    /// <summary>Every part timed since the last <see cref="Clear"/>, in the order first seen.</summary>
    public static IReadOnlyList<Entry> Entries => entries;

    public static void Clear()
    {
        byKey.Clear();
        entries.Clear();
    }

    internal static void AddSystem(EngineSystem system, SystemSlot slot, long ticks) =>
        Find(system, (int)slot, system.GetType().Name + "." + slot, false).Add(ticks);

    internal static void AddTick(bool late, long ticks) =>
        Find(typeof(Behaviour), late ? 1 : 0, late ? "Behaviours.LateUpdate" : "Behaviours.Update", false).Add(ticks);

    internal static void AddBehaviour(Behaviour b, bool late, long ticks)
    {
        var type = b.GetType();
        Find(type, late ? 1 : 0, type.Name + (late ? ".LateUpdate" : ".Update"), true).Add(ticks);
    }

    private static Entry Find(object key, int part, string name, bool behaviourType)
    {
        if (byKey.TryGetValue((key, part), out var e)) return e;
        e = new Entry(name, behaviourType);
        byKey.Add((key, part), e);
        entries.Add(e);
        return e;
    }

    /// <summary>One timed part: a system in one slot, or one behaviour type's Update or LateUpdate.</summary>
    public sealed class Entry(string name, bool behaviourType)
    {
        public string name { get; } = name;

        /// <summary>One behaviour type's calls (else a system slot, or all behaviours' ticks).</summary>
        public bool isBehaviourType { get; } = behaviourType;

        /// <summary>Stopwatch ticks spent, summed.</summary>
        public long ticks { get; private set; }

        /// <summary>Calls timed (for behaviours: one a behaviour a frame).</summary>
        public long calls { get; private set; }

        public double milliseconds => ticks * 1000.0 / Stopwatch.Frequency;

        internal void Add(long t)
        {
            ticks += t;
            calls++;
        }
    }
}
