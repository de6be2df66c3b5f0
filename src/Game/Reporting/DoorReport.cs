using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds the number of the scene's doors that have opened (an opened door's object is switched off, so inactive ones count).</summary>
public sealed class DoorReport : IRunReportContributor
{
    public void Contribute(RunReport report) => report.Set(RunReportKeys.DoorsOpened, CountOpen());

    public static int CountOpen()
    {
        var doors = EngineObject.FindObjectsOfType<DoorToRoom>(true);
        var open = 0;
        for (var i = 0; i < doors.Length; i++)
        {
            if (doors[i].IsOpen) open++;
        }
        return open;
    }
}
