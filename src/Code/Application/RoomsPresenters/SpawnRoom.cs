using Code.Application.Analytics;
using Code.Application.ResourcesSiloPresenters;
using Code.Domain.FlexEvents;
using Code.Domain.Rooms;
using Code.Domain.SaveLoad;

namespace Code.Application.RoomsPresenters;

/// <summary>Run every frame tick by the door: opens the room once the door is paid and reports the opening.</summary>
public class SpawnRoom
{
    private const string DoorUnlockedEventName = "door_unlocked";

    private readonly RoomSpawner roomSpawner;
    private readonly Door door;
    private readonly GameContext context;
    private readonly IAnalyticsProvider analytics;

    public SpawnRoom(RoomSpawner roomSpawner, Door door, GameContext context, IAnalyticsProvider analytics)
    {
        this.roomSpawner = roomSpawner;
        this.door = door;
        this.context = context;
        this.analytics = analytics;
    }

    public void Execute()
    {
        if (!door.IsOpen) return;
        roomSpawner.SpawnZone();
        LogDoorOpenedEvent();
        context.DoorContext.ResetSecondsSpent();
    }

    /// <summary>"door_unlocked" with the door, the stage and the whole seconds since the last door opened.</summary>
    public void LogDoorOpenedEvent()
    {
        var unlocked = new DoorUnlockedEvent(DoorUnlockedEventName);
        unlocked.SetDoorId(door.Id);
        unlocked.SetStageId(context.StageId);
        unlocked.SetUnlockTime(context.DoorContext.secondsSpent);
        analytics.LogEvent(unlocked);
    }
}
