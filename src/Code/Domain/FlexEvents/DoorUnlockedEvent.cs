/*
 * Carries the door, its stage and the unlock time under fixed keys; a setter that is not called
 * leaves its key out of the event.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"door_unlocked": a door opened its room.</summary>
public class DoorUnlockedEvent : FlexEvent
{
    private const string DoorIdKey = "door_id";
    private const string StageIdKey = "stage_id";
    private const string UnlockTimeKey = "unlock_time";

    public DoorUnlockedEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetDoorId(string doorId) => RegisterParameter(DoorIdKey, doorId);

    public void SetStageId(string stageId) => RegisterParameter(StageIdKey, stageId);

    /// <summary>
    /// Binds to the int overload, so a fraction must be dropped before the call.
    /// </summary>
    public void SetUnlockTime(int unlockTime) => RegisterParameter(UnlockTimeKey, unlockTime);
}
