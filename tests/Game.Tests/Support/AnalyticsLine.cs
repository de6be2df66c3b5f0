using System.Text.Json.Nodes;

namespace Game.Tests.Support;

/// <summary>One event as the game wrote it to the analytics file of its data folder.</summary>
internal sealed class AnalyticsLine(JsonObject line)
{
    public string name { get; } = (string)line["event"]!;

    /// <summary>Every event of the data folder's analytics files, in the order written.</summary>
    public static List<AnalyticsLine> ReadAll(string data)
    {
        var lines = Directory.GetFiles(Path.Combine(data, "analytics"), "events-*.jsonl").Order().SelectMany(File.ReadAllLines);
        return lines.Where(l => l.Length > 0).Select(l => new AnalyticsLine(JsonNode.Parse(l)!.AsObject())).ToList();
    }

    public string Text(string key) => (string?)Value(key) ?? "";

    public long Int(string key) => (long)Value(key)!;

    private JsonNode? Value(string key)
    {
        foreach (var parameter in line["params"]!.AsArray())
        {
            if ((string?)parameter!["key"] == key) return parameter["value"];
        }

        throw new KeyNotFoundException($"{name} has no \"{key}\": {line.ToJsonString()}");
    }
}
