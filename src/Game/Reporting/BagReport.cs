using System.Text.Json.Nodes;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds what the player's bag holds at the end of the run, by the bag's own names.</summary>
public sealed class BagReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var bag = EngineObject.FindObjectOfType<PlayerResourcesBag>(true)?.Model;
        if (bag is null) return;
        report.Set(RunReportKeys.Bag, new JsonObject
        {
            ["gold"] = bag.gold.Amount,
            ["wood"] = bag.Wood.Amount,
            ["rocks"] = bag.rocks.Amount,
            ["darkOrbs"] = bag.darkOrbs.Amount,
            ["runes"] = bag.Runes.Amount,
            ["metal"] = bag.metal.Amount,
        });
    }
}
