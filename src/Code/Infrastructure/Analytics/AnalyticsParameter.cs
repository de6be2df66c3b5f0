namespace Code.Infrastructure.Analytics;

/// <summary>One typed event parameter as the analytics service takes it.</summary>
public readonly struct AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, long integer, double number, string? text)
    {
        Name = name;
        Kind = kind;
        IntegerValue = integer;
        DoubleValue = number;
        StringValue = text;
    }

    public string Name { get; }

    public AnalyticsParameterKind Kind { get; }

    public long IntegerValue { get; }

    public double DoubleValue { get; }

    /// <summary>The text of a string parameter; null for a text without a value.</summary>
    public string? StringValue { get; }

    public static AnalyticsParameter Integer(string name, long value) =>
        new(name, AnalyticsParameterKind.Integer, value, 0d, null);

    public static AnalyticsParameter Double(string name, double value) =>
        new(name, AnalyticsParameterKind.Double, 0L, value, null);

    public static AnalyticsParameter String(string name, string? value) =>
        new(name, AnalyticsParameterKind.String, 0L, 0d, value);
}
