using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// Starts a feedback mail to the support address (a setting) with the subject "Feedback On Bleakmoor" and a
/// body that carries the machine's model, its system, the game's version and the install's id. The address
/// must be one plain e-mail address: anything else could add recipients, headers or a body of its own to the
/// link, so no mail is started. Subject and body are percent-encoded (a space as %20, line breaks as %0D%0A)
/// and the whole "mailto:" link goes to the system opener as one argument.
/// </summary>
public partial class FeedbackEmailSender
{
    public const string Subject = "Feedback On Bleakmoor";

    // One address of letters, digits and . _ + - before the @ and dotted names after it; no spaces, commas,
    // "?" or "&", which would change what the link asks for. At most 254 characters, as mail allows.
    private const int MaxAddressLength = 254;

    // The line under the player's message, 39 dashes.
    private const string Rule = "---------------------------------------";

    public readonly string emailAddress;
    public readonly string emailSubject = Subject;
    public readonly string gameVersion;

    private readonly ISystemOpener opener;

    public FeedbackEmailSender(string? emailAddress, ISystemOpener opener)
    {
        this.emailAddress = emailAddress?.Trim() ?? "";
        this.opener = opener;
        gameVersion = AppPlatform.ApplicationVersion;
    }

    /// <summary>True for one plain address such as "support@example.org".</summary>
    public static bool IsPlainAddress(string? address) =>
        address is { Length: > 0 and <= MaxAddressLength } && PlainAddress().IsMatch(address);

    /// <summary>Opens the prefilled mail; false when the address is not set or not plain, or the system could
    /// not open the link.</summary>
    public bool SendEmail()
    {
        if (!IsPlainAddress(emailAddress))
        {
            if (emailAddress.Length == 0) Log.Warning("No feedback address is set, so no feedback mail is started.");
            else Log.Error($"No feedback mail: the feedback address {ContentChecks.Quote(emailAddress)} is not one plain e-mail address.");
            return false;
        }

        var body = Body();
        var address = "mailto:" + emailAddress + "?subject=" + Encode(emailSubject) + "&body=" + Encode(body);
        Log.Info("Sending email to " + emailAddress + " with subject " + emailSubject + " and body " + body);
        return opener.Open(address);
    }

    /// <summary>The prefilled text: a place for the message, then the facts support needs, CR LF line breaks.</summary>
    public string Body() =>
        "Please enter your message here\r\n\r\n" + Rule + "\r\nPlease do not modify this\r\n\r\nModel: " +
        AppPlatform.DeviceModel + "\r\n\r\nOS: " + AppPlatform.OperatingSystemDescription + "\r\n\r\nVer: " +
        gameVersion + "\r\n\r\nDeviceID: " + AppPlatform.DeviceUniqueIdentifier;

    /// <summary>Percent-encoding of the UTF-8 bytes, letters, digits and - _ . ~ kept: a space is %20, never "+".</summary>
    public static string Encode(string text) => Uri.EscapeDataString(text);

    [GeneratedRegex(@"^[A-Za-z0-9._+\-]+@[A-Za-z0-9\-]+(\.[A-Za-z0-9\-]+)+\z", RegexOptions.CultureInvariant, 100)]
    private static partial Regex PlainAddress();
}
