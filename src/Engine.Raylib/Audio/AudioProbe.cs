namespace Engine.Raylib.Audio;

/// <summary>
/// Tells, before the audio device is opened, whether a Linux machine plainly has no sound at all: no sound
/// card and no sound server. Opening a device there only makes the sound library print a page of errors
/// before it gives up. Anything less certain counts as "maybe" and the device is tried.
/// </summary>
internal static class AudioProbe
{
    /// <summary>Why there can be no sound here, or null when a device is worth trying.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (HasSoundServer() || HasSoundCard()) return null;
        return "no sound card and no sound server";
    }

    private static bool HasSoundServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        return File.Exists("/run/pulse/native");
    }

    private static bool HasSoundCard()
    {
        if (Directory.Exists("/dev/snd")) return true;
        try
        {
            var cards = File.ReadAllText("/proc/asound/cards");
            return cards.Trim().Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            // Cannot tell: let the device be tried.
            return true;
        }
    }
}
