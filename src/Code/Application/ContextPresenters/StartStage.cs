using Code.Application.Analytics;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Opens a stage in the context the first time the stage is entered.</summary>
public class StartStage
{
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public StartStage(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    public void Execute(string stageId)
    {
    }
}
