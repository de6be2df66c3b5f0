using Code.Domain.FlexEvents;

namespace Code.Application.Tests.ContextPresenters;

/// <summary>Reading the recorded events back in the tests of the context actions.</summary>
internal static class ContextEvents
{
    public static List<string> Names(IEnumerable<FlexEvent> events) => events.Select(e => e.EventName).ToList();

    public static string Text(FlexEvent e, string key) => e.GetParameterValue(key)!.Value.Text ?? "";

    public static int Int(FlexEvent e, string key) => e.GetParameterValue(key)!.Value.Int;
}
