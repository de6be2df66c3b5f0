namespace Code.Infrastructure.Analytics;

/// <summary>The value kinds the analytics service keeps apart.</summary>
public enum AnalyticsParameterKind
{
    // 64-bit signed integer.
    Integer,

    // Double-precision floating point.
    Double,

    // Text, possibly without a value.
    String,
}
