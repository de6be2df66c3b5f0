/*
 * Sums up a store visit with a purchase figure, the stage, the room and the equipped weapon.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"weapon_store_interaction": the weapon store was closed.</summary>
public class WeaponStoreInteractionEvent : FlexEvent
{
    private const string BoughtKey = "bought";
    private const string StageIdKey = "stage_id";
    private const string EquippedWeaponIdKey = "equipped_weapon_id";
    private const string RoomIdKey = "room_id";

    public WeaponStoreInteractionEvent(string eventName)
        : base(eventName)
    {
    }

    /// <summary>
    /// An int because parameters hold only text, integers or doubles; a yes or no has to be passed
    /// as a number.
    /// </summary>
    public void SetBought(int bought) => RegisterParameter(BoughtKey, bought);

    public void SetStageId(string stageId) => RegisterParameter(StageIdKey, stageId);

    public void SetEquippedWeaponId(string weaponId) => RegisterParameter(EquippedWeaponIdKey, weaponId);

    public void SetRoomId(string roomId) => RegisterParameter(RoomIdKey, roomId);
}
