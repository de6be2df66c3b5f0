using System.Text.Json.Nodes;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>
/// Adds what a save keeps of the stage: the ids of its open doors, in scene order, and what each silo holds
/// by silo id (inactive ones included), so that a continued game can be checked against the run that saved it.
/// </summary>
public sealed class StageProgressReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var open = new JsonArray();
        var doors = EngineObject.FindObjectsOfType<DoorToRoom>(true);
        for (var i = 0; i < doors.Length; i++)
        {
            if (doors[i].IsOpen) open.Add(doors[i].Id);
        }

        var silos = new JsonObject();
        var deposits = EngineObject.FindObjectsOfType<ResourcesDeposit>(true);
        for (var i = 0; i < deposits.Length; i++) silos[deposits[i].Id] = deposits[i].Model?.DepositedResources ?? 0;
        report.Set(RunReportKeys.OpenDoors, open);
        report.Set(RunReportKeys.Silos, silos);
    }
}
