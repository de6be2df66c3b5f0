/*
 * Reads back what the analytics service wrote under the "analytics" subfolder, so tests can assert
 * on file names, raw lines or parsed events. Files finds the day files, Lines joins their text in
 * that order, and Events parses each line.
 */
using System.Text.Json;

namespace Code.Infrastructure.Tests.Analytics;

/// <summary>Reads the analytics day files of a data folder back.</summary>
public static class AnalyticsLines
{
    public static string[] Files(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "analytics");
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var files = Directory.GetFiles(folder, "events-*.jsonl").Select(f => Path.GetFileName(f)!).ToArray();
        // Directory.GetFiles promises no order. The names carry the date as year, month, day, so
        // ordinal order is also date order.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public static string[] Lines(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "analytics");
        return Files(dataFolder).SelectMany(f => File.ReadAllLines(Path.Combine(folder, f))).ToArray();
    }

    /// <summary>
    /// Clone detaches each element from its JsonDocument, so it stays usable on its own.
    /// </summary>
    public static JsonElement[] Events(string dataFolder) =>
        Lines(dataFolder).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    /// <summary>"key:kind" of each parameter, in order.</summary>
    public static string[] KeysAndKinds(JsonElement line) =>
        line.GetProperty("params").EnumerateArray()
            .Select(p => $"{p.GetProperty("key").GetString()}:{p.GetProperty("kind").GetString()}")
            .ToArray();

    /// <summary>
    /// Single makes a missing or repeated key fail the test.
    /// </summary>
    public static JsonElement Value(JsonElement line, string key) =>
        line.GetProperty("params").EnumerateArray().Single(p => p.GetProperty("key").GetString() == key).GetProperty("value");
}
