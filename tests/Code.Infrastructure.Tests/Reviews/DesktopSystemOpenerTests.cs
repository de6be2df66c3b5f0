/*
 * Runs DesktopSystemOpener with a RecordingOpener as its launch delegate, so the addresses that
 * would reach the system land in a list and nothing is started. Open's result, that list and the
 * log together show whether an address was launched, refused or handed on. The last test checks
 * the process start data from AppPlatform directly, also without starting it.
 */
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Tests.Reviews;

/// <summary>The system opener: only https: and mailto: addresses reach the system, whole, as one argument.</summary>
public sealed class DesktopSystemOpenerTests
{
    [Theory]
    [InlineData("https://example.org/review?id=1&x=2")]
    [InlineData("mailto:support@example.org?subject=Hi%20there&body=A%0D%0AB")]
    public void AnHttpsOrMailtoAddress_IsLaunchedWhole(string address)
    {
        var launcher = new RecordingOpener();

        Assert.True(new DesktopSystemOpener(launcher.Launch).Open(address));

        Assert.Equal([address], launcher.opened);
    }

    /// <summary>
    /// The https address with a line break shows that the right scheme alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("http://example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("steam://run/1")]
    [InlineData("https://example.org/a\nb")]
    [InlineData("")]
    public void AnyOtherAddress_IsLoggedAndIgnored(string address)
    {
        var launcher = new RecordingOpener();
        using var log = new LogLines();

        Assert.False(new DesktopSystemOpener(launcher.Launch).Open(address));

        Assert.Empty(launcher.opened);
        Assert.True(log.HasAt(LogLevel.Warning, "is not an https: or mailto: address"));
    }

    [Fact]
    public void AnAddressTheSystemCannotOpen_IsHandedOnToBeShown()
    {
        // Launch still records the address but reports failure, which sends it to the second
        // delegate; Open returns false even though the address was shown.
        var launcher = new RecordingOpener { succeeds = false };
        var shown = new List<string>();

        Assert.False(new DesktopSystemOpener(launcher.Launch, shown.Add).Open("https://example.org/review"));

        Assert.Equal(["https://example.org/review"], shown);
    }

    [Fact]
    public void TheSystemsOpener_GetsTheAddressAsItsOneArgument_WithoutAShell()
    {
        const string address = "mailto:support@example.org?subject=Feedback%20On%20Bleakmoor&body=a%20b;%20rm%20-rf";

        var start = AppPlatform.OpenerStartInfo(address);

        // On Windows the address itself is the file name, so the argument checks below do not
        // apply.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(address, start.FileName);
            return;
        }
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        // The text holds & and ;, which a shell would act on; as a single ArgumentList entry it
        // stays one argument.
        Assert.Equal([address], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }
}
