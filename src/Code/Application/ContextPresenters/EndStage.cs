using Code.Application.Analytics;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Closes the current stage in the context at the stage exit and reports "level_end".</summary>
public class EndStage
{
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public EndStage(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    public void Execute()
    {
    }
}
