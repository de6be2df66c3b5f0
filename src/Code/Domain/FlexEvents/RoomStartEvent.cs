/*
 * Ties a door id to the room entered; room_id is RoomEndEvent's key too, so a visit's two events
 * can be paired.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"room_start": the player entered a new room.</summary>
public class RoomStartEvent : FlexEvent
{
    private const string DoorIdKey = "door_id";
    private const string RoomIdKey = "room_id";

    public RoomStartEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetDoorId(string doorId) => RegisterParameter(DoorIdKey, doorId);

    public void SetRoomId(string roomId) => RegisterParameter(RoomIdKey, roomId);
}
