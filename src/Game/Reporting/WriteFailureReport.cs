using System.Text.Json.Nodes;
using Code.Infrastructure.Analytics;
using Engine.Core;
using Engine.Platform;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds the writes of the game's own files that failed during the run, by kind; the log and the
/// analytics are always listed, other kinds once they failed.</summary>
public sealed class WriteFailureReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var failures = new JsonObject
        {
            [Log.FileFailureKind] = WriteFailures.Count(Log.FileFailureKind),
            [AnalyticsService.FailureKind] = WriteFailures.Count(AnalyticsService.FailureKind),
        };
        foreach (var (kind, count) in WriteFailures.Snapshot()) failures[kind] = count;
        report.Set(RunReportKeys.WriteFailures, failures);
    }
}
