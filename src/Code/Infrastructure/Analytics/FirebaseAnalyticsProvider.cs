using System.Text;
using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad;
using Engine.Core;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// Sends events to the analytics service with the ten common parameters read from the game context at the
/// moment of sending, and sets the two user properties from the context when it is built.
/// </summary>
public class FirebaseAnalyticsProvider : IAnalyticsProvider
{
    private readonly GameContext context;
    private readonly AnalyticsService service;

    // The log line of an event, built in the same buffer each time (events come from the game's frame only).
    private readonly StringBuilder description = new(1024);

    /// <summary>Sends to the process-wide <see cref="AnalyticsService.Shared"/>.</summary>
    public FirebaseAnalyticsProvider(GameContext context)
        : this(context, AnalyticsService.Shared)
    {
    }

    public FirebaseAnalyticsProvider(GameContext context, AnalyticsService service)
    {
        this.context = context;
        this.service = service;
        ContextLogBridge.Connect();
        service.SetUserProperty("install_date", context.UserContext.installDate);
        service.SetUserProperty("version_install", context.UserContext.versionInstall);
    }

    public void LogEvent(FlexEvent flexEvent)
    {
        var parameters = AddCommonParameters(flexEvent.GetParameters());
        var sent = new AnalyticsParameter[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var entry = parameters.GetAt(i);
            sent[i] = CreateFirebaseParameter(entry.Key, entry.Value);
        }

        // Off means off: no line per event either. On, the line goes to the log file only, redacted as stored.
        if (!service.IsRecording) return;
        service.LogEvent(flexEvent.EventName, sent);
        Log.Debug(Describe(flexEvent.EventName, parameters));
    }

    /// <summary>Adds the ten common parameters, in their fixed order, and returns the same map.</summary>
    public OrderedDictionary<string, ParameterValue> AddCommonParameters(OrderedDictionary<string, ParameterValue> parameters)
    {
        var common = context.CommonContextData;
        parameters["progress_level"] = ParameterValue.FromText(common.GetProgressLevel(context.StageId));
        parameters["levels_completed"] = ParameterValue.FromInt(common.levelsCompleted);
        parameters["dev_mode"] = ParameterValue.FromInt(common.isDevModeActive ? 1 : 0);
        parameters["balance_currency"] = ParameterValue.FromText(common.currencyBalance);
        parameters["balance_items"] = ParameterValue.FromText(common.GetItemsBalance());
        parameters["balance_resources"] = ParameterValue.FromText(common.GetResourcesBalance());
        parameters["seconds_played"] = ParameterValue.FromInt(common.totalSecondsPlayed);
        parameters["stage_state_control"] = ParameterValue.FromText(common.GetTransitions());
        parameters["stage_state_data"] = ParameterValue.FromText(common.GetTransitionCounts());
        parameters["previous_version"] = ParameterValue.FromText(common.previousVersion);
        return parameters;
    }

    /// <summary>An int becomes a 64-bit integer parameter, a double a floating-point one, anything else text.</summary>
    public static AnalyticsParameter CreateFirebaseParameter(string key, ParameterValue value) => value.Kind switch
    {
        ParameterKind.Int => AnalyticsParameter.Integer(key, value.Int),
        ParameterKind.Double => AnalyticsParameter.Double(key, value.Double),
        _ => AnalyticsParameter.String(key, value.Text),
    };

    private string Describe(string eventName, OrderedDictionary<string, ParameterValue> parameters)
    {
        var text = description.Clear().Append("SENT: Firebase event: ").Append(eventName).Append(" with parameters: ");
        for (var i = 0; i < parameters.Count; i++)
        {
            var entry = parameters.GetAt(i);
            if (i > 0) text.Append(", ");
            var value = entry.Value.Kind == ParameterKind.Text ? AnalyticsPrivacy.Scrub(entry.Value.Text) : entry.Value.ToString();
            text.Append(entry.Key).Append(": ").Append(value);
        }

        return text.ToString();
    }
}
