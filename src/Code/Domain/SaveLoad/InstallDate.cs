using System.Globalization;

namespace Code.Domain.SaveLoad;

/// <summary>The stored install date, "yyyy-MM-dd HH:mm:ss" in UTC, written the same on every machine.</summary>
public static class InstallDate
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The text of <paramref name="utcTime"/>. The invariant culture keeps the Gregorian calendar, Western digits
    /// and ":" between the time's parts whatever the player's regional settings (some cultures count years
    /// from another era or separate hours with ".").
    /// </summary>
    public static string Of(DateTime utcTime) => utcTime.ToString(Format, CultureInfo.InvariantCulture);
}
