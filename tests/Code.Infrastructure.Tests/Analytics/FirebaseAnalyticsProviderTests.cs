/*
 * Checks how FirebaseAnalyticsProvider turns a FlexEvent and the GameContext into a stored
 * analytics line and a matching log line. Each test logs through a provider over a real
 * AnalyticsService in a temporary folder, then reads the day file back with AnalyticsLines. The
 * event's own parameters come first and ten common ones from the context follow. The constructor
 * also listens to the engine log and collects messages in info, which the log line tests inspect.
 */
using System.Text.Json;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.Tests.SaveLoad;
using Engine.Core;

namespace Code.Infrastructure.Tests.Analytics;

public sealed class FirebaseAnalyticsProviderTests : IDisposable
{
    /// <summary>
    /// The names, kinds and order of the parameters appended to each event. The comparisons are
    /// ordered, so moving an entry here fails tests.
    /// </summary>
    private static readonly string[] CommonKeysAndKinds =
    {
        "progress_level:string", "levels_completed:integer", "dev_mode:integer", "balance_currency:string",
        "balance_items:string", "balance_resources:string", "seconds_played:integer", "stage_state_control:string",
        "stage_state_data:string", "previous_version:string",
    };

    private readonly TempDataFolder folder = new();
    private readonly AnalyticsService service;
    private readonly List<string> info = new();

    public FirebaseAnalyticsProviderTests()
    {
        service = new AnalyticsService(new AnalyticsOptions { DataFolder = folder.Path });
        // MessageLogged outlives this object, so Dispose must unsubscribe, or the handler would go
        // on collecting messages from later tests.
        Log.MessageLogged += OnLog;
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        // The service goes before the folder, because disposing it can still write held events.
        service.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void EveryKind_IsWrittenWithItsParametersThenTheTenCommonOnes()
    {
        var provider = new FirebaseAnalyticsProvider(new GameContext(), service);
        var events = EventSamples.All();

        foreach (var flexEvent in events) provider.LogEvent(flexEvent);

        var lines = AnalyticsLines.Events(folder.Path);
        Assert.Equal(17, lines.Length);
        for (var i = 0; i < events.Length; i++)
        {
            // The expected list is built from the event itself, so this checks names, kinds and
            // order, not values.
            var own = events[i].GetParameters().Select(p => $"{p.Key}:{KindName(p.Value.Kind)}");
            Assert.Equal(events[i].EventName, lines[i].GetProperty("event").GetString());
            Assert.Equal(own.Concat(CommonKeysAndKinds), AnalyticsLines.KeysAndKinds(lines[i]));
        }
    }

    [Fact]
    public void RateUsView_CarriesExactlyTheTenCommonParameters()
    {
        var provider = new FirebaseAnalyticsProvider(new GameContext(), service);

        provider.LogEvent(new RateUsViewEvent("rate_us_view"));

        // The event has no parameters of its own, so the common list must match alone, with
        // nothing before or after it.
        Assert.Equal(CommonKeysAndKinds, AnalyticsLines.KeysAndKinds(Assert.Single(AnalyticsLines.Events(folder.Path))));
    }

    [Fact]
    public void ValuesKeepTheirKinds()
    {
        var context = new GameContext();
        // The flag is a bool in the context but is sent as the integer 1, which the last two
        // assertions check.
        context.CommonContextData.isDevModeActive = true;
        var provider = new FirebaseAnalyticsProvider(context, service);
        var trade = new TraderPostInteractionEvent("trader_post_interaction");
        trade.SetConversionRate(0.25);
        trade.SetTradedAmount(8);
        trade.SetRoomId("R2");

        provider.LogEvent(trade);

        var line = Assert.Single(AnalyticsLines.Events(folder.Path));
        // 0.25 has an exact binary form, so it can be compared without a tolerance.
        Assert.Equal(0.25, AnalyticsLines.Value(line, "conversion_rate").GetDouble());
        Assert.Equal(8, AnalyticsLines.Value(line, "traded_amount").GetInt64());
        Assert.Equal("R2", AnalyticsLines.Value(line, "room_id").GetString());
        Assert.Equal(JsonValueKind.Number, AnalyticsLines.Value(line, "dev_mode").ValueKind);
        Assert.Equal(1, AnalyticsLines.Value(line, "dev_mode").GetInt32());
    }

    [Fact]
    public void CommonValues_AreReadFromTheContextWhenTheEventIsLogged()
    {
        var context = new GameContext { StageId = "Stage02" };
        // The provider is built before the context is changed, so the values below can be right
        // just if they are read at logging time.
        var provider = new FirebaseAnalyticsProvider(context, service);
        // Five calls give levels_completed 5 but progress_level "Stage02_1", so the suffix is not
        // the plain count.
        for (var i = 0; i < 5; i++) context.CommonContextData.UpdateProgressLevel();
        // Metal is updated before stone, yet the text has fixed slots with stone second and metal
        // third: "0_7_5_0_0".
        context.CommonContextData.UpdateResourcesBalance("metal", 5);
        context.CommonContextData.UpdateResourcesBalance("stone", 7);
        context.CommonContextData.UpdateCurrencyBalance(120);
        // The fraction is cut off, not rounded: 75.9 is sent as 75.
        context.CommonContextData.UpdateTotalTimePlayed(75.9f);
        context.CommonContextData.UpdateRoomTransition("R1R2");
        context.CommonContextData.previousVersion = "0.1.0";

        provider.LogEvent(new RateUsViewEvent("rate_us_view"));

        var line = Assert.Single(AnalyticsLines.Events(folder.Path));
        Assert.Equal("Stage02_1", AnalyticsLines.Value(line, "progress_level").GetString());
        Assert.Equal(5, AnalyticsLines.Value(line, "levels_completed").GetInt32());
        Assert.Equal(0, AnalyticsLines.Value(line, "dev_mode").GetInt32());
        Assert.Equal("120", AnalyticsLines.Value(line, "balance_currency").GetString());
        Assert.Equal("WeaponId1", AnalyticsLines.Value(line, "balance_items").GetString());
        Assert.Equal("0_7_5_0_0", AnalyticsLines.Value(line, "balance_resources").GetString());
        Assert.Equal(75, AnalyticsLines.Value(line, "seconds_played").GetInt32());
        Assert.Equal("R1R2", AnalyticsLines.Value(line, "stage_state_control").GetString());
        Assert.Equal("01", AnalyticsLines.Value(line, "stage_state_data").GetString());
        Assert.Equal("0.1.0", AnalyticsLines.Value(line, "previous_version").GetString());
    }

    [Fact]
    public void UserProperties_ComeFromTheContextWhenTheProviderIsBuilt()
    {
        var context = new GameContext();
        // These must be set before the provider is built, since its constructor hands them to the
        // service. The common parameters, by contrast, are read for each event.
        context.UserContext.installDate = "2025-03-01 10:20:30";
        context.UserContext.versionInstall = "0.2.0";
        var provider = new FirebaseAnalyticsProvider(context, service);

        provider.LogEvent(new RateUsViewEvent("rate_us_view"));

        var properties = Assert.Single(AnalyticsLines.Events(folder.Path)).GetProperty("user_properties");
        Assert.Equal("2025-03-01 10:20:30", properties.GetProperty("install_date").GetString());
        Assert.Equal("0.2.0", properties.GetProperty("version_install").GetString());
    }

    [Fact]
    public void LogLine_ListsEveryParameterInOrder()
    {
        var context = new GameContext { StageId = "Stage01" };
        var provider = new FirebaseAnalyticsProvider(context, service);
        var trade = new TraderPostInteractionEvent("trader_post_interaction");
        trade.SetConversionRate(0.25);
        // Null text still takes its place in the line, as the key followed by nothing.
        trade.SetResourceInId(null!);

        provider.LogEvent(trade);

        // The whole line is compared, which also fixes what an untouched context reports: empty
        // text for currency, stage state and previous version, zero counts, and WeaponId1 as the
        // item.
        Assert.Equal(
            "SENT: Firebase event: trader_post_interaction with parameters: conversion_rate: 0.25, resource_in_id: , " +
            "progress_level: Stage01_0, levels_completed: 0, dev_mode: 0, balance_currency: , balance_items: WeaponId1, " +
            "balance_resources: 0_0_0_0_0, seconds_played: 0, stage_state_control: , stage_state_data: , previous_version: ",
            Assert.Single(info, l => l.StartsWith("SENT:", StringComparison.Ordinal)));
    }

    [Fact]
    public void LogLine_IsADebugLine_RedactedAsTheStoredEvent()
    {
        var provider = new FirebaseAnalyticsProvider(new GameContext(), service);
        var death = new PlayerDiedEvent("player_died");
        // One value holds a home path and the other a mail address without a dot in its host. Both
        // must be replaced in the log line as well as in the stored event.
        death.SetCauseOfDeath("/var/home/erin/notes");
        death.SetRoomId("player@localhost");

        provider.LogEvent(death);

        var line = Assert.Single(info, l => l.StartsWith("SENT:", StringComparison.Ordinal));
        // The keys stay readable, and just the values are replaced.
        Assert.Contains("cause_of_death: [redacted], room_id: [redacted],", line);
        Assert.DoesNotContain("erin", line);
        Assert.Equal(AnalyticsPrivacy.Redacted, AnalyticsLines.Value(Assert.Single(AnalyticsLines.Events(folder.Path)), "room_id").GetString());
    }

    [Fact]
    public void WithAnalyticsOff_NoEventIsWrittenOrLogged_AndTurningThemOffIsSaidOnce()
    {
        var provider = new FirebaseAnalyticsProvider(new GameContext(), service);
        // Turned off after the provider is built, so the provider has to respect the service's
        // current state, not the one it started with.
        service.Enabled = false;

        for (var i = 0; i < 3; i++) provider.LogEvent(new RateUsViewEvent("rate_us_view"));

        Assert.Empty(AnalyticsLines.Lines(folder.Path));
        Assert.DoesNotContain(info, l => l.StartsWith("SENT:", StringComparison.Ordinal));
        // Three events are attempted, but the notice must appear once, so the log is not filled
        // while analytics are off.
        Assert.Single(info, l => l.Contains("Turned off", StringComparison.Ordinal));
    }

    [Fact]
    public void UnsetText_IsSentAsTextWithoutAValue()
    {
        var provider = new FirebaseAnalyticsProvider(new GameContext(), service);
        var start = new LevelStartEvent("level_start");
        // The null is passed on purpose: the parameter must still be written, with the string kind
        // and a JSON null, so the line keeps its shape.
        start.SetLevelName(null!);

        provider.LogEvent(start);

        var line = Assert.Single(AnalyticsLines.Events(folder.Path));
        // Index 0, because the event's own parameter comes before the common ones.
        Assert.Equal("level_name:string", AnalyticsLines.KeysAndKinds(line)[0]);
        Assert.Equal(JsonValueKind.Null, AnalyticsLines.Value(line, "level_name").ValueKind);
    }

    [Theory]
    [InlineData(ParameterKind.Int, AnalyticsParameterKind.Integer)]
    [InlineData(ParameterKind.Double, AnalyticsParameterKind.Double)]
    [InlineData(ParameterKind.Text, AnalyticsParameterKind.String)]
    public void CreateFirebaseParameter_MapsTheKinds(ParameterKind kind, AnalyticsParameterKind expected)
    {
        // int.MinValue checks that the sign and the full int range survive the conversion.
        var value = kind switch
        {
            ParameterKind.Int => ParameterValue.FromInt(int.MinValue),
            ParameterKind.Double => ParameterValue.FromDouble(1.5),
            _ => ParameterValue.FromText("x"),
        };

        var parameter = FirebaseAnalyticsProvider.CreateFirebaseParameter("k", value);

        Assert.Equal("k", parameter.Name);
        Assert.Equal(expected, parameter.Kind);
        if (kind == ParameterKind.Int) Assert.Equal(int.MinValue, parameter.IntegerValue);
    }

    [Fact]
    public void FtueWarnings_ReachTheEngineLogOnceAProviderIsBuilt()
    {
        var warnings = new List<string>();
        void OnWarning(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }

        // The handler of this class keeps just debug and info messages, so warnings need a
        // listener of their own.
        Log.MessageLogged += OnWarning;
        try
        {
            var context = new GameContext();
            // The object is discarded because its construction is what matters: it connects the
            // context's warnings to the engine log.
            _ = new FirebaseAnalyticsProvider(context, service);

            // 11 matches no known step, which is what raises the warning.
            context.FtueContext.UpdateFtueData(11);

            Assert.Contains("Ftue step not found", warnings);
        }
        finally
        {
            Log.MessageLogged -= OnWarning;
        }
    }

    /// <summary>
    /// Gives the kind names as they appear in the stored JSON. Text falls to the default arm, so a
    /// new kind would be read as "string" until it gets its own arm.
    /// </summary>
    private static string KindName(ParameterKind kind) => kind switch
    {
        ParameterKind.Int => "integer",
        ParameterKind.Double => "double",
        _ => "string",
    };

    // The event lines are debug lines (the log file, not the console); the rest is information.
    private void OnLog(LogLevel level, string message)
    {
        // Warnings are left out, so info holds the event lines and notices that the tests search.
        if (level is LogLevel.Debug or LogLevel.Info) info.Add(message);
    }
}
