/*
 * Pins the text form in which an install time is stored: zero-padded, with hyphens in the date and
 * colons in the time. The text must be the same under any current culture.
 */
using System.Globalization;
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

public class InstallDateTests
{
    [Fact]
    public void Of_WritesTheUtcTimeInTheStoredForm()
    {
        Assert.Equal("2026-03-07 09:05:04", InstallDate.Of(new DateTime(2026, 3, 7, 9, 5, 4, DateTimeKind.Utc)));
    }

    [Fact]
    public void Of_KeepsColonsBetweenTheTimesParts_UnderACultureThatSeparatesThemOtherwise()
    {
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // In a custom format a colon stands for the culture's time separator, so this culture can
        // alter it; hyphens are plain characters and stay.
        dotted.DateTimeFormat.TimeSeparator = ".";
        dotted.DateTimeFormat.DateSeparator = "/";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = dotted;
        try
        {
            var time = new DateTime(2026, 11, 30, 23, 59, 58, DateTimeKind.Utc);

            // Control check: plain formatting with the same pattern does yield dots, which proves
            // that the culture is in effect before Of is tested.
            Assert.Equal("2026-11-30 23.59.58", time.ToString(InstallDate.Format));
            Assert.Equal("2026-11-30 23:59:58", InstallDate.Of(time));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
