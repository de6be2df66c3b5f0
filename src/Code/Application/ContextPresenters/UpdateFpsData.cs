using Code.Application.Analytics;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Feeds the frame rate into the context's window and reports a window when it closes.</summary>
public class UpdateFpsData
{
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public UpdateFpsData(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    public void Execute(int fps)
    {
    }
}
