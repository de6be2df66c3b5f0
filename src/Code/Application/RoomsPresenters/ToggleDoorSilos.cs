using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.Rooms;
using Code.Domain.SaveLoad;

namespace Code.Application.RoomsPresenters;

/// <summary>
/// Lets a door's silos deposit while the character stands in the door; each visit (enter, then leave)
/// reports one "door_interaction" with how far the silos got.
/// </summary>
public class ToggleDoorSilos
{
    private const string DoorInteractionEventName = "door_interaction";

    private readonly Door door;
    private readonly IAnalyticsProvider analytics;
    private readonly GameContext context;
    private bool isInteracting;

    public ToggleDoorSilos(Door door, IAnalyticsProvider analytics, GameContext context)
    {
        this.door = door;
        this.analytics = analytics;
        this.context = context;
    }

    public void Execute(bool isPlayerInDoor)
    {
        if (isPlayerInDoor)
        {
            isInteracting = true;
            door.EnableSilos();
            return;
        }

        door.DisableSilos();
        if (!isInteracting) return;
        isInteracting = false;
        LogDoorInteractionEvent();
    }

    public void LogDoorInteractionEvent()
    {
        var interaction = new DoorInteractionEvent(DoorInteractionEventName);
        interaction.SetDoorId(door.Id);
        interaction.SetCompletionPercentage(door.GetCompletionPercentage());
        interaction.SetStageId(context.StageId);
        analytics.LogEvent(interaction);
    }
}
