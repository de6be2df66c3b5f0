/*
 * Sends feedback through a real FeedbackEmailSender and DesktopSystemOpener, with a
 * RecordingOpener in place of the system launch, so the finished link can be read back from a
 * list. AppPlatform is static and supplies the device facts in the body, so the constructor points
 * it at a temporary data folder and Dispose resets it before deleting that folder. Refused
 * addresses are checked twice over: no link is launched, and the log says why.
 */
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Tests.Reviews;

/// <summary>
/// The feedback mail: one "mailto:" link to the support address, its subject and body percent-encoded (a
/// space as %20, never "+"; CR LF as %0D%0A), handed to the system opener as one argument; an address that
/// is not one plain address starts no mail.
/// </summary>
public sealed class FeedbackEmailSenderTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so nothing stored there carries over from
    /// one test to the next.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "bleakmoor-feedback-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingOpener launcher = new();

    public FeedbackEmailSenderTests() => AppPlatform.Configure(dataFolder);

    public void Dispose()
    {
        AppPlatform.Configure(null);
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, true);
    }

    [Fact]
    public void TheMail_GoesToTheAddress_WithTheSubjectAndTheDeviceFacts_EncodedInOneLink()
    {
        using var log = new LogLines();
        var sender = new FeedbackEmailSender("support@bleakmoor.example", new DesktopSystemOpener(launcher.Launch));

        Assert.True(sender.SendEmail());

        var link = Assert.Single(launcher.opened);
        Assert.StartsWith("mailto:support@bleakmoor.example?subject=Feedback%20On%20Bleakmoor&body=", link, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so body starts at the first encoded character.
        var body = link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..];
        Assert.StartsWith("Please%20enter%20your%20message%20here%0D%0A%0D%0A" + new string('-', 39) + "%0D%0APlease%20do%20not%20modify%20this", body, StringComparison.Ordinal);
        Assert.DoesNotContain("+", link, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", link, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", link, StringComparison.Ordinal);
        Assert.Single(link.Split('&'), p => p.StartsWith("body=", StringComparison.Ordinal));
        // Decoding the link must give back exactly the text of Body(), so nothing is lost or
        // encoded twice.
        Assert.Equal(sender.Body(), Uri.UnescapeDataString(body));
        // The identifier is compared unescaped, so this holds only while it has no character that
        // needs percent-encoding.
        Assert.Contains("%0D%0A%0D%0ADeviceID%3A%20" + AppPlatform.DeviceUniqueIdentifier, body, StringComparison.Ordinal);
        Assert.Contains("Ver%3A%20" + Uri.EscapeDataString(AppPlatform.ApplicationVersion), body, StringComparison.Ordinal);
        Assert.True(log.Has(LogLevel.Info, "Sending email to support@bleakmoor.example with subject Feedback On Bleakmoor and body " + sender.Body()));
    }

    /// <summary>
    /// These would add a field, a second recipient or a header line, or lack a proper name or
    /// domain; support@localhost fails for want of a dot in the domain.
    /// </summary>
    [Theory]
    [InlineData("support@example.org?cc=everyone@example.org")]
    [InlineData("support@example.org&body=free%20gold")]
    [InlineData("a@example.org,b@example.org")]
    [InlineData("Support <support@example.org>")]
    [InlineData("support@example.org\r\nBcc: x@example.org")]
    [InlineData("sup\nport@example.org")]
    [InlineData("support at example.org")]
    [InlineData("support@localhost")]
    [InlineData("@example.org")]
    public void AnAddressThatIsNotOnePlainAddress_StartsNoMail(string address)
    {
        using var log = new LogLines();

        Assert.False(new FeedbackEmailSender(address, new DesktopSystemOpener(launcher.Launch)).SendEmail());

        Assert.Empty(launcher.opened);
        Assert.True(log.HasAt(LogLevel.Error, "is not one plain e-mail address"));
    }

    /// <summary>
    /// A missing or blank address is logged as a warning, whereas a malformed one is logged as an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void NoAddressSet_StartsNoMail_AndSaysSo(string? address)
    {
        using var log = new LogLines();

        Assert.False(new FeedbackEmailSender(address, new DesktopSystemOpener(launcher.Launch)).SendEmail());

        Assert.Empty(launcher.opened);
        Assert.True(log.Has(LogLevel.Warning, "No feedback address is set, so no feedback mail is started."));
    }

    /// <summary>
    /// The accepted rows also show that + and - pass, and that one letter per part is enough.
    /// </summary>
    [Theory]
    [InlineData("support@bleakmoor.example", true)]
    [InlineData("first.last+games@mail.example-host.org", true)]
    [InlineData("a@b.c", true)]
    [InlineData("a@@b.c", false)]
    [InlineData("a b@b.c", false)]
    [InlineData("a@b.c/../x", false)]
    public void OnePlainAddress_IsLettersDigitsAndDotsRoundOneAt(string address, bool plain) =>
        Assert.Equal(plain, FeedbackEmailSender.IsPlainAddress(address));
}
