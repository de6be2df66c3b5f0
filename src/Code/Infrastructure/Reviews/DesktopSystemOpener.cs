using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// Opens web pages and mail addresses with the system's opener, the address as one argument and never
/// through a shell. Only https: and mailto: addresses are opened: anything else (a file, a program, a plain
/// http page) is logged and ignored. When the system cannot open an address it is logged and handed to
/// <see cref="onNotOpened"/>, so the player can be shown it and copy it.
/// </summary>
public class DesktopSystemOpener : ISystemOpener
{
    private readonly Func<string, bool> launch;
    private readonly Action<string>? onNotOpened;

    /// <summary>The real opener of this machine.</summary>
    public DesktopSystemOpener(Action<string>? onNotOpened = null)
        : this(AppPlatform.OpenUrl, onNotOpened)
    {
    }

    /// <summary>An opener whose launch of a checked address is <paramref name="launch"/> (tests record it).</summary>
    public DesktopSystemOpener(Func<string, bool> launch, Action<string>? onNotOpened = null)
    {
        this.launch = launch;
        this.onNotOpened = onNotOpened;
    }

    public bool Open(string address)
    {
        if (!AppPlatform.IsOpenable(address))
        {
            Log.Warning($"Not opened: {ContentChecks.Quote(address)} is not an https: or mailto: address.");
            return false;
        }

        if (launch(address)) return true;
        Log.Warning("The system could not open " + address);
        onNotOpened?.Invoke(address);
        return false;
    }
}
