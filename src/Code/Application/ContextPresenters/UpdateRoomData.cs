using Code.Application.Analytics;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Follows the character from room to room and reports each change.</summary>
public class UpdateRoomData
{
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public UpdateRoomData(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    public void Execute(string stageId, string roomId)
    {
    }
}
