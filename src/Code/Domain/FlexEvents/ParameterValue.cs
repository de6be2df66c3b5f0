using System.Globalization;

namespace Code.Domain.FlexEvents;

/// <summary>
/// One event parameter value: a text (possibly unset), a 32-bit integer or a double. A struct with its kind,
/// so an event holds its values without boxing and the provider can tell the kinds apart.
/// </summary>
public readonly struct ParameterValue : IEquatable<ParameterValue>
{
    private ParameterValue(ParameterKind kind, string? text, int intValue, double doubleValue)
    {
        Kind = kind;
        Text = text;
        Int = intValue;
        Double = doubleValue;
    }

    public ParameterKind Kind { get; }

    /// <summary>The text of a text value; null when unset (and for the other kinds).</summary>
    public string? Text { get; }

    public int Int { get; }

    public double Double { get; }

    public static ParameterValue FromText(string? value) => new(ParameterKind.Text, value, 0, 0d);

    public static ParameterValue FromInt(int value) => new(ParameterKind.Int, null, value, 0d);

    public static ParameterValue FromDouble(double value) => new(ParameterKind.Double, null, 0, value);

    public static bool operator ==(ParameterValue left, ParameterValue right) => left.Equals(right);

    public static bool operator !=(ParameterValue left, ParameterValue right) => !left.Equals(right);

    /// <summary>The value's default text form, invariant culture; an unset text gives "".</summary>
    public override string ToString() => Kind switch
    {
        ParameterKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        ParameterKind.Double => Double.ToString(CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };

    public bool Equals(ParameterValue other) =>
        Kind == other.Kind && Int == other.Int && Double.Equals(other.Double) &&
        string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ParameterValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Text, Int, Double);
}
