using Game.Runtime;

namespace Game.Reporting;

/// <summary>Starts the run's tallies afresh and adds the game's sections to the run report.</summary>
public static class GameReporting
{
    private static readonly IRunReportContributor[] sections = [new TallyReport(), new PlayerReport(), new WeaponsReport(), new BagReport(), new DoorReport(), new StageProgressReport(), new StagesReport(), new StallReport(), new WriteFailureReport(), new SettingsReport()];

    public static void Install()
    {
        RunTally.Reset();
        StageTally.Reset();
        CountingAnalyticsProvider.Reset();
        foreach (var section in sections) RunReportContributors.Add(section);
    }
}
