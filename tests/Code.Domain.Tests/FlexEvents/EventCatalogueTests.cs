/*
 * Pins down the parameters that each analytics event kind in the catalogue sends: their keys,
 * their order and their value kinds. A catalogue row holds the event name, a function that builds
 * the event and calls its setters, and the expected result written as key:Kind pairs separated by
 * spaces. The test builds the event, renders its parameters in the same form and compares the two
 * strings. Set keeps a row to a single expression.
 */
using Code.Domain.FlexEvents;

namespace Code.Domain.Tests.FlexEvents;

/// <summary>
/// Keys often differ from the setter names, so they cannot be derived from them:
/// SetLevelDurationInSeconds registers "seconds", SetVirtualCurrencyAmount registers "value",
/// SetItemId registers "item_name" and SetPlayerTimeAlive registers "time_alive".
/// </summary>
public class EventCatalogueTests
{
    // Every kind with its setters called in the logging order, and the keys and kinds that must come out.
    public static TheoryData<string, Func<FlexEvent>, string> Catalogue => new()
    {
        { "level_start", () => Set(new LevelStartEvent("level_start"), e => e.SetLevelName("S")), "level_name:Text" },
        {
            "level_end",
            () => Set(new LevelEndEvent("level_end"), e => { e.SetLevelName("S"); e.SetLevelDurationInSeconds(1); e.SetMissionResults("m"); }),
            "level_name:Text seconds:Int mission_results:Text"
        },
        { "room_start", () => Set(new RoomStartEvent("room_start"), e => { e.SetDoorId("d"); e.SetRoomId("r"); }), "door_id:Text room_id:Text" },
        {
            "room_end",
            () => Set(new RoomEndEvent("room_end"), e => { e.SetSecondsSpent(1); e.SetRoomId("r"); e.SetResourcesEarned("x"); e.SetMissionResults("m"); }),
            "seconds:Int room_id:Text resources_earned:Text mission_results:Text"
        },
        {
            "earn_virtual_currency",
            () => Set(new EarnVirtualCurrenctyEvent("earn_virtual_currency"), e => { e.SetSourceId("s"); e.SetVirtualCurrencyAmount(1); e.SetVirtualCurrencyName("gold"); }),
            "source_id:Text value:Int virtual_currency_name:Text"
        },
        {
            "spend_virtual_currency",
            () => Set(new SpendVirtualCurrencyEvent("spend_virtual_currency"), e => { e.SetVirtualCurrencyName("gold"); e.SetVirtualCurrencyAmount(1); e.SetItemId("i"); }),
            "virtual_currency_name:Text value:Int item_name:Text"
        },
        { "unlock_weapon", () => Set(new UnlockWeaponEvent("unlock_weapon"), e => { e.SetWeaponId("w"); e.SetWeaponTier(-1); }), "weapon_id:Text weapon_tier:Int" },
        {
            "level_up_weapon",
            () => Set(new LevelUpWeaponEvent("level_up_weapon"), e => { e.SetWeaponId("w"); e.SetWeaponTier(-1); e.SetLevelOld(1); e.SetLevelNew(2); }),
            "weapon_id:Text weapon_tier:Int level_old:Int level_new:Int"
        },
        {
            "weapon_store_interaction",
            () => Set(new WeaponStoreInteractionEvent("weapon_store_interaction"), e => { e.SetBought(1); e.SetStageId("s"); e.SetEquippedWeaponId("w"); e.SetRoomId("r"); }),
            "bought:Int stage_id:Text equipped_weapon_id:Text room_id:Text"
        },
        {
            "door_interaction",
            () => Set(new DoorInteractionEvent("door_interaction"), e => { e.SetDoorId("d"); e.SetCompletionPercentage("50"); e.SetStageId("s"); }),
            "door_id:Text completion_percentage:Text stage_id:Text"
        },
        {
            "door_unlocked",
            () => Set(new DoorUnlockedEvent("door_unlocked"), e => { e.SetDoorId("d"); e.SetStageId("s"); e.SetUnlockTime(3); }),
            "door_id:Text stage_id:Text unlock_time:Int"
        },
        {
            "trader_post_interaction",
            () => Set(new TraderPostInteractionEvent("trader_post_interaction"), e =>
            {
                // The conversion rate is the one parameter in the catalogue of kind Double; the
                // other numbers are registered as Int.
                e.SetConversionRate(0.5);
                e.SetRoomId("r");
                e.SetStageId("s");
                e.SetTradedAmount(4);
                // The in and out ids have separate keys of the same kind, so it is the key names
                // in the expected string that tell them apart.
                e.SetResourceInId("rocks");
                e.SetResourceOutId("runes");
            }),
            "conversion_rate:Double room_id:Text stage_id:Text traded_amount:Int resource_in_id:Text resource_out_id:Text"
        },
        {
            "player_died",
            () => Set(new PlayerDiedEvent("player_died"), e => { e.SetCauseOfDeath("c"); e.SetRoomId("r"); e.SetStageId("s"); e.SetEquippedWeaponId("w"); e.SetPlayerTimeAlive(9); }),
            "cause_of_death:Text room_id:Text stage_id:Text equipped_weapon_id:Text time_alive:Int"
        },
        {
            "fps_health_check",
            () => Set(new FpsHealthCheckEvent("fps_health_check"), e => { e.SetWindowId("1"); e.SetFpsMax(60); e.SetFpsMin(30); e.SetFpsMean(45); }),
            "window_id:Text fps_max:Int fps_min:Int fps_mean:Int"
        },
        {
            "ftue_landmark",
            () => Set(new FtueLandmarkEvent("ftue_landmark"), e => { e.SetFtueStep(1); e.SetFtueDescription("d"); }),
            "ftue_step:Int ftue_description:Text"
        },
        { "rate_us_view", () => new RateUsViewEvent("rate_us_view"), "" },
        { "rate_us_close", () => Set(new RateUsCloseEvent("rate_us_close"), e => e.SetSelectedOption(2)), "selected_option:Int" },
    };

    /// <summary>
    /// Values are not compared, so the samples in the rows matter just for their type. Order does
    /// matter: swapping two setter calls in a row changes the rendered string and fails the test. A
    /// new kind needs a row here to be covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EveryKind_RegistersItsKeysInOrderWithTheirKinds(string name, Func<FlexEvent> build, string expected)
    {
        // The event is built inside the test, so a setter that throws fails its own row and not
        // the creation of the whole catalogue.
        var flexEvent = build();

        // An event without parameters joins to an empty string, which is what the rate_us_view row
        // expects. For door_unlocked the result is "door_id:Text stage_id:Text unlock_time:Int".
        var actual = string.Join(' ', flexEvent.GetParameters().Select(p => $"{p.Key}:{p.Value.Kind}"));

        // The name given to the constructor must come back unchanged as EventName.
        Assert.Equal(name, flexEvent.EventName);
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The type parameter keeps the concrete event type, so the lambda can call setters that
    /// FlexEvent itself need not have; the result is then returned as a FlexEvent by the row's
    /// function.
    /// </summary>
    private static T Set<T>(T flexEvent, Action<T> setters)
        where T : FlexEvent
    {
        // The setters change the event in place, and the same object is returned.
        setters(flexEvent);
        return flexEvent;
    }
}
