namespace Code.Domain.FlexEvents;

/// <summary>
/// An analytics event: a name and its parameters in registration order (the order they are sent and
/// printed in). Subclasses only add named setters. Build one, set it, log it once.
/// </summary>
public class FlexEvent
{
    private readonly OrderedDictionary<string, ParameterValue> parameters = new(StringComparer.Ordinal);

    public FlexEvent(string eventName)
    {
        EventName = eventName;
    }

    public string EventName { get; }

    /// <summary>Stores a text value; a key registered before keeps its position and takes the new value.</summary>
    public void RegisterParameter(string key, string? value) => parameters[key] = ParameterValue.FromText(value);

    /// <summary>Stores an integer value; a key registered before keeps its position and takes the new value.</summary>
    public void RegisterParameter(string key, int value) => parameters[key] = ParameterValue.FromInt(value);

    /// <summary>Stores a double value; a key registered before keeps its position and takes the new value.</summary>
    public void RegisterParameter(string key, double value) => parameters[key] = ParameterValue.FromDouble(value);

    /// <summary>The value stored under <paramref name="key"/>, or null when there is none.</summary>
    public ParameterValue? GetParameterValue(string key) =>
        parameters.TryGetValue(key, out var value) ? value : null;

    /// <summary>A new copy of the parameters, same order; changing it leaves the event untouched.</summary>
    public OrderedDictionary<string, ParameterValue> GetParameters()
    {
        var copy = new OrderedDictionary<string, ParameterValue>(parameters.Count, StringComparer.Ordinal);
        for (var i = 0; i < parameters.Count; i++)
        {
            var entry = parameters.GetAt(i);
            copy.Add(entry.Key, entry.Value);
        }

        return copy;
    }
}
