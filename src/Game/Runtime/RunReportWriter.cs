using System.Text.Json;

namespace Game.Runtime;

/// <summary>Writes the run report as indented JSON.</summary>
public static class RunReportWriter
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Writes the whole file beside the target first and then moves it in place, so a script never
    /// reads half a report. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void Write(RunReport report, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = full + ".tmp";
        File.WriteAllText(temporary, report.ToJson().ToJsonString(Indented) + Environment.NewLine);
        File.Move(temporary, full, overwrite: true);
    }
}
