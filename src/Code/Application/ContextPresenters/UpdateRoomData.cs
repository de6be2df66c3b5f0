using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Follows the character from room to room and reports each change.</summary>
public class UpdateRoomData
{
    private const string RoomEndEventName = "room_end";
    private const string EarnVirtualCurrencyEventName = "earn_virtual_currency";
    private const string RoomStartEventName = "room_start";
    private const string LootSourceId = "enemies_loot";
    private const string GoldCurrencyName = "gold";

    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public UpdateRoomData(GameContext context, IAnalyticsProvider analytics)
    {
        this.context = context;
        this.analytics = analytics;
    }

    /// <summary>
    /// In a new room: counts the transition, reports the end of the room left, the gold earned in it and the
    /// start of the new one, and only then folds the room left into the stage. Every call makes the ids current.
    /// </summary>
    public void Execute(string stageId, string roomId)
    {
        if (!string.Equals(context.RoomId, roomId, StringComparison.Ordinal))
        {
            context.UpdateRoomTransition(roomId);
            LogRoomEndEvent();
            LogEarnVirtualCurrencyEvent();
            LogRoomStartEvent(roomId);
            context.UpdateCurrentStage(stageId, roomId);
        }

        context.StageId = stageId;
        context.RoomId = roomId;
    }

    /// <summary>Reports the room being left: its seconds, id, resources earned and mission results.</summary>
    public void LogRoomEndEvent()
    {
        var room = context.RoomContext;
        var ended = new RoomEndEvent(RoomEndEventName);
        ended.SetSecondsSpent(room.SecondsSpent);
        ended.SetRoomId(context.RoomId);
        ended.SetResourcesEarned(room.ResourcesEarned);
        ended.SetMissionResults(context.GetCurrentRoomMissionResults());
        analytics.LogEvent(ended);
    }

    /// <summary>Reports the gold picked up in the room being left.</summary>
    public void LogEarnVirtualCurrencyEvent()
    {
        var earned = new EarnVirtualCurrenctyEvent(EarnVirtualCurrencyEventName);
        earned.SetSourceId(LootSourceId);
        earned.SetVirtualCurrencyAmount(context.RoomContext.goldEarned);
        earned.SetVirtualCurrencyName(GoldCurrencyName);
        analytics.LogEvent(earned);
    }

    /// <summary>Reports the new room, with the room being left as the door it came through.</summary>
    public void LogRoomStartEvent(string roomId)
    {
        var started = new RoomStartEvent(RoomStartEventName);
        started.SetDoorId(context.RoomId);
        started.SetRoomId(roomId);
        analytics.LogEvent(started);
    }
}
