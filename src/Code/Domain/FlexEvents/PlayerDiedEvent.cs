/*
 * Gathers the circumstances of a death: cause, room, stage, equipped weapon and time alive. Each
 * value is fixed when its setter runs, so the game may change or revive the player afterwards
 * without altering the event.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"player_died": the player died.</summary>
public class PlayerDiedEvent : FlexEvent
{
    private const string CauseOfDeathKey = "cause_of_death";
    private const string RoomIdKey = "room_id";
    private const string StageIdKey = "stage_id";
    private const string EquippedWeaponIdKey = "equipped_weapon_id";
    private const string TimeAliveKey = "time_alive";

    public PlayerDiedEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetCauseOfDeath(string causeOfDeath) => RegisterParameter(CauseOfDeathKey, causeOfDeath);

    public void SetRoomId(string roomId) => RegisterParameter(RoomIdKey, roomId);

    public void SetStageId(string stageId) => RegisterParameter(StageIdKey, stageId);

    public void SetEquippedWeaponId(string weaponId) => RegisterParameter(EquippedWeaponIdKey, weaponId);

    /// <summary>
    /// Whole seconds, stored with the Int kind under time_alive.
    /// </summary>
    public void SetPlayerTimeAlive(int secondsAlive) => RegisterParameter(TimeAliveKey, secondsAlive);
}
