using System.Text.Json;
using Game.CommandLine;

namespace Game.Runtime;

/// <summary>Writes the run report as indented JSON.</summary>
public static class RunReportWriter
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Writes the whole file beside the target first and then moves it in place, so a script never
    /// reads half a report. The target is checked again first (<see cref="ReportTarget"/>): what is at the path
    /// may have changed during the run. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void Write(RunReport report, string path, string dataFolder)
    {
        if (ReportTarget.Problem(path, dataFolder) is { } problem) throw new IOException(problem);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        // A name of its own, made new, so the temporary file replaces nothing either.
        var temporary = $"{full}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(report.ToJson().ToJsonString(Indented) + Environment.NewLine);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
