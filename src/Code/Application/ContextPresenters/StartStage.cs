using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Opens a stage in the context the first time the stage is entered.</summary>
public class StartStage
{
    private const string LevelStartEventName = "level_start";

    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public StartStage(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    /// <summary>
    /// A stage seen before changes nothing (not even <see cref="GameContext.StageId"/>, which the first room
    /// probe sets); a new one becomes the current stage with a fresh room path and is reported.
    /// </summary>
    public void Execute(string stageId)
    {
        if (context.IsStageStarted(stageId)) return;
        context.StageId = stageId;
        context.CommonContextData.ResetTransitionData();
        context.AddStage(new StageContext { stageId = stageId, isStarted = true });
        LogLevelStarted(stageId);
    }

    public void LogLevelStarted(string stageId)
    {
        var started = new LevelStartEvent(LevelStartEventName);
        started.SetLevelName(stageId);
        analytics.LogEvent(started);
    }
}
