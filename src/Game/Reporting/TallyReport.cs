/*
 * Copies the run's static counters from RunTally and CountingAnalyticsProvider into the report,
 * which reads but never resets them; GameReporting.Install clears both.
 */
using System.Text.Json.Nodes;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds kills, deaths (the "player_died" events), pickups collected, liche upgrades applied and every analytics event by name.</summary>
public sealed class TallyReport : IRunReportContributor
{
    /// <summary>
    /// StageVisitTally counts deaths by this same name, so changing it affects both the run's total
    /// and the stages' figures.
    /// </summary>
    public const string PlayerDiedEvent = "player_died";

    public void Contribute(RunReport report)
    {
        report.Set(RunReportKeys.Kills, RunTally.Kills);
        report.Set(RunReportKeys.Deaths, CountingAnalyticsProvider.CountOf(PlayerDiedEvent));
        report.Set(RunReportKeys.PickupsCollected, RunTally.PickupsCollected);
        report.Set(RunReportKeys.UpgradesApplied, RunTally.UpgradesApplied);
        var events = new JsonObject();
        var names = new List<string>(CountingAnalyticsProvider.Counts.Keys);
        // Sorting a copy of the keys by ordinal makes the section's order independent of which
        // event was logged first.
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names) events[name] = CountingAnalyticsProvider.Counts[name];
        report.Set(RunReportKeys.Events, events);
    }
}
