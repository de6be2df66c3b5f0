using System.Globalization;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

/// <summary>One ordered record of the calls that several fakes receive, so tests can assert the order across ports.</summary>
public sealed class CallLog
{
    public List<string> Calls { get; } = new();

    public void Add(string call) => Calls.Add(call);

    public void Clear() => Calls.Clear();

    public static string Of(WorldPosition position) =>
        string.Create(CultureInfo.InvariantCulture, $"({position.X}, {position.Y}, {position.Z})");

    public static string Of(float value) => value.ToString(CultureInfo.InvariantCulture);
}
