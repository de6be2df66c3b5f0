using System.Text.Json.Nodes;
using Game.Autoplay;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Says where the bot gave up, if it did: the stage, the door it was stuck at (or "the exit") and the
/// whole game seconds it had spent there; null when every stage went in time or no bot played.</summary>
public sealed class StallReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var stall = BotDeadline.stall;
        report.Set(RunReportKeys.Stall, stall is null ? null : new JsonObject
        {
            ["stage"] = stall.stage,
            ["stuckAt"] = stall.stuckAt,
            ["seconds"] = (int)stall.seconds,
        });
    }
}
