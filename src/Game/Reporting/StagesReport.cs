using System.Text.Json.Nodes;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds one entry per stage the run has been in: name, whole seconds, kills, deaths, doors opened.</summary>
public sealed class StagesReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var stages = new JsonArray();
        foreach (var visit in StageTally.Visits)
        {
            stages.Add(new JsonObject
            {
                ["name"] = visit.name,
                ["seconds"] = (int)visit.seconds,
                ["kills"] = visit.kills,
                ["deaths"] = visit.deaths,
                ["doorsOpened"] = visit.doorsOpened,
            });
        }

        report.Set(RunReportKeys.Stages, stages);
    }
}
