/*
 * Stands in for real storage by handing back the same object that was stored, while the call list
 * lets tests assert order.
 */
using Code.Application.SaveLoadPresenters;

namespace Code.Application.Tests.SaveLoadPresenters.Fakes;

/// <summary>Keeps records in memory by name and records every call.</summary>
public sealed class RecordingDataStorage : DataStorage
{
    public Dictionary<string, object> Stored { get; } = new();

    public List<string> Calls { get; } = new();

    public void SetData<T>(T data, string name)
        where T : class
    {
        Calls.Add($"Set {name}");
        Stored[name] = data;
    }

    public T? GetData<T>(string name)
        where T : class
    {
        Calls.Add($"Get {name}");
        // A missing name gives null, but a record stored under another type makes the cast throw.
        return Stored.TryGetValue(name, out var data) ? (T)data : null;
    }
}
