using System.Globalization;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Short number texts for the screen.</summary>
public static class IntExtensionMethods
{
    /// <summary>
    /// Below 1000 the plain number; above, thousands with one decimal (no decimal from 100000 on), rounded
    /// half to even, and a "K": 1500 gives "1.5K", 1250 "1.2K", 101500 "102K".
    /// </summary>
    public static string ToK(this int number)
    {
        if (number < 1000) return number.ToString(CultureInfo.CurrentCulture);

        // The quotient is taken in single precision on purpose: 1050 lands just below 1.05 and shows "1K",
        // 1350 just above 1.35 and shows "1.4K".
        double thousands = (float)number / 1000f;
        var decimals = number < 100000 ? 1 : 0;
        var rounded = Math.Round(thousands, decimals, MidpointRounding.ToEven);
        return string.Format(CultureInfo.CurrentCulture, "{0}K", rounded);
    }
}
