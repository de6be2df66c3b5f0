using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Closes the current stage in the context at the stage exit and reports "level_end".</summary>
public class EndStage
{
    private const string LevelEndEventName = "level_end";

    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;
    private readonly UpdateRoomData roomReports;

    public EndStage(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
        roomReports = new UpdateRoomData(context, analytics);
    }

    /// <summary>
    /// The room the player stands in is finished here, in its own stage: its end and its gold are reported and
    /// it is folded into the stage before the stage's totals are read, so "level_end" counts it and the next
    /// stage does not. The next stage then meets its first room as a fresh context does. Then the stage end is
    /// counted and reported with the stage's duration and mission results.
    /// </summary>
    public void Execute()
    {
        CloseCurrentRoom();
        context.CommonContextData.UpdateProgressLevel();
        var ended = new LevelEndEvent(LevelEndEventName);
        ended.SetLevelName(context.StageId);
        ended.SetLevelDurationInSeconds(context.GetCurrentStageDuration());
        ended.SetMissionResults(context.GetCurrentStageMissionResults());
        analytics.LogEvent(ended);
    }

    // Without a room since the last closing there is nothing to finish (a second call folds no empty room).
    private void CloseCurrentRoom()
    {
        if (string.IsNullOrEmpty(context.RoomId)) return;
        roomReports.LogRoomEndEvent();
        roomReports.LogEarnVirtualCurrencyEvent();
        context.UpdateCurrentStage(context.StageId, "");
    }
}
