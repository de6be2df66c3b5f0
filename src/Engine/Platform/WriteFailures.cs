namespace Engine.Platform;

/// <summary>
/// Counts the writes of the game's own files that failed (a full disk, a folder taken away), by kind: "log",
/// "analytics", ... The writers count and go on; the run report shows the figures.
/// </summary>
public static class WriteFailures
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, long> counts = new(StringComparer.Ordinal);

    /// <summary>Counts one failed write of <paramref name="kind"/>; safe from any thread.</summary>
    public static void Add(string kind)
    {
        lock (gate) counts[kind] = counts.GetValueOrDefault(kind) + 1;
    }

    public static long Count(string kind)
    {
        lock (gate) return counts.GetValueOrDefault(kind);
    }

    /// <summary>Every kind that failed at least once, sorted by name.</summary>
    public static KeyValuePair<string, long>[] Snapshot()
    {
        KeyValuePair<string, long>[] all;
        lock (gate) all = counts.ToArray();
        Array.Sort(all, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public static void Reset()
    {
        lock (gate) counts.Clear();
    }
}
