using System.Text.Json.Nodes;
using Code.Infrastructure.Crashes;
using Engine.Core;
using Engine.Platform;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>
/// Hands every error a callback throws to a <see cref="CrashReportWriter"/> over the data folder's
/// "crashes" folder, and adds what it did to the run report.
/// </summary>
public sealed class CrashReporting : IRunReportContributor
{
    public const string ReportKey = "crashReports";

    private static readonly CrashReporting section = new();

    /// <summary>The writer of this run, once installed.</summary>
    public static CrashReportWriter? Writer { get; private set; }

    public static void Install(string dataPath, TextWriter console)
    {
        var writer = new CrashReportWriter(Path.Combine(dataPath, CrashReportWriter.FolderName), AppPlatform.ApplicationVersion, console);
        Writer = writer;
        EngineLoop.CrashReporter = e => writer.Report(e, SceneManager.GetActiveScene().name, Time.frameCount);
        RunReportContributors.Add(section);
    }

    public void Contribute(RunReport report)
    {
        if (Writer is null) return;
        report.Set(ReportKey, new JsonObject
        {
            ["written"] = Writer.Written,
            ["repeats"] = Writer.Repeats,
            ["failedWrites"] = Writer.FailedWrites,
        });
    }
}
