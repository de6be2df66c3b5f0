/*
 * Builds a filled-in sample of each event kind, for tests that push them through the analytics
 * provider. All creates new objects on each call, so tests share no event state. The provider test
 * compares each written line with the sample's own GetParameters, position by position, so the
 * order of the setter calls here matters more than the values.
 */
using Code.Domain.FlexEvents;

namespace Code.Infrastructure.Tests.Analytics;

/// <summary>One event of each of the seventeen kinds, its setters called in the logging order.</summary>
public static class EventSamples
{
    public static FlexEvent[] All()
    {
        // A new event kind needs a sample here and in the returned array, and the count of 17 in
        // the provider test must change with it.
        var levelEnd = new LevelEndEvent("level_end");
        levelEnd.SetLevelName("Stage01");
        levelEnd.SetLevelDurationInSeconds(95);
        // Several results packed into one text parameter: seven parts here, five for the room
        // below.
        levelEnd.SetMissionResults("3_1_0_12.5_90_12_WeaponId1");
        var roomStart = new RoomStartEvent("room_start");
        roomStart.SetDoorId("R1");
        roomStart.SetRoomId("R2");
        var roomEnd = new RoomEndEvent("room_end");
        roomEnd.SetSecondsSpent(40);
        roomEnd.SetRoomId("R1");
        roomEnd.SetResourcesEarned("3_0_0_0_0");
        roomEnd.SetMissionResults("4_12.5_250_30_WeaponId1");
        var earn = new EarnVirtualCurrenctyEvent("earn_virtual_currency");
        earn.SetSourceId("enemies_loot");
        earn.SetVirtualCurrencyAmount(25);
        earn.SetVirtualCurrencyName("gold");
        var spend = new SpendVirtualCurrencyEvent("spend_virtual_currency");
        spend.SetVirtualCurrencyName("gold");
        spend.SetVirtualCurrencyAmount(100);
        spend.SetItemId("buy_weapon_WeaponId2");
        var unlock = new UnlockWeaponEvent("unlock_weapon");
        unlock.SetWeaponId("WeaponId2");
        // A negative tier, so the samples include an integer below zero.
        unlock.SetWeaponTier(-1);
        var levelUp = new LevelUpWeaponEvent("level_up_weapon");
        levelUp.SetWeaponId("WeaponId2");
        levelUp.SetWeaponTier(-1);
        levelUp.SetLevelOld(1);
        levelUp.SetLevelNew(2);
        var store = new WeaponStoreInteractionEvent("weapon_store_interaction");
        store.SetBought(1);
        store.SetStageId("Stage01");
        store.SetEquippedWeaponId("WeaponId2");
        store.SetRoomId("R2");
        var door = new DoorInteractionEvent("door_interaction");
        door.SetDoorId("Door1");
        // The percentage is passed as text although it looks like a number, so it is written with
        // the string kind. The window id of the fps event is the same.
        door.SetCompletionPercentage("50");
        door.SetStageId("Stage01");
        var unlocked = new DoorUnlockedEvent("door_unlocked");
        unlocked.SetDoorId("Door1");
        unlocked.SetStageId("Stage01");
        unlocked.SetUnlockTime(61);
        var trade = new TraderPostInteractionEvent("trader_post_interaction");
        // A fractional value, which gives the samples a parameter of the double kind.
        trade.SetConversionRate(0.25);
        trade.SetRoomId("R2");
        trade.SetStageId("Stage01");
        trade.SetTradedAmount(8);
        trade.SetResourceInId("rocks");
        trade.SetResourceOutId("runes");
        var died = new PlayerDiedEvent("player_died");
        died.SetCauseOfDeath("mob_skeleton");
        died.SetRoomId("R2");
        died.SetStageId("Stage01");
        died.SetEquippedWeaponId("WeaponId2");
        died.SetPlayerTimeAlive(33);
        var fps = new FpsHealthCheckEvent("fps_health_check");
        fps.SetWindowId("2");
        fps.SetFpsMax(60);
        fps.SetFpsMin(30);
        fps.SetFpsMean(45);
        var ftue = new FtueLandmarkEvent("ftue_landmark");
        ftue.SetFtueStep(3);
        ftue.SetFtueDescription("first kill");
        var close = new RateUsCloseEvent("rate_us_close");
        close.SetSelectedOption(4);
        var start = new LevelStartEvent("level_start");
        start.SetLevelName("Stage01");
        // The array order is the logging order, and the provider test matches lines to events by
        // index. The view event has no setters to call, so it is created in place.
        return new FlexEvent[]
        {
            start, levelEnd, roomStart, roomEnd, earn, spend, unlock, levelUp, store, door, unlocked, trade, died, fps,
            ftue, new RateUsViewEvent("rate_us_view"), close,
        };
    }
}
