using Code.Infrastructure.ContextInfrastructure;
using Engine.Core;
using Game.Reporting;

namespace Game.Stages;

/// <summary>
/// What keeps the game context current in a stage: the four context updaters (configured by the stage's
/// root) and the run report's tally of the stage.
/// </summary>
public static class StageContextParts
{
    public static void Add()
    {
        var go = new GameObject("Context Updaters");
        go.AddComponent<StartContextStage>();
        go.AddComponent<StageRoomContextUpdater>();
        go.AddComponent<FpsContextUpdater>();
        go.AddComponent<ContextTimeUpdater>();
        go.AddComponent<StageVisitTally>();
    }
}
