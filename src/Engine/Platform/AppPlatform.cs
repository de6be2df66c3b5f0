using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Facts about the machine and the application, and the per-user data folder: ApplicationData on Windows,
/// LocalApplicationData elsewhere (XDG data home on Linux, Application Support on macOS), or the folder given
/// with <see cref="Configure"/> (the --data-dir flag).
/// </summary>
public static class AppPlatform
{
    private const string DeviceIdFile = "device-id";
    private static string? dataPath;
    private static string? deviceId;
    private static string productName = Assembly.GetEntryAssembly()?.GetName().Name ?? "Application";

    /// <summary>The application's name, which names its folder in the per-user data folder: the entry
    /// assembly's name until the game sets its own at start-up, before the data folder is first used. A name
    /// that could not be a folder name (empty, a path separator, "." or "..") is refused.</summary>
    public static string ProductName
    {
        get => productName;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            if (value is "." or ".." || value.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || value.Contains('/') || value.Contains('\\'))
                throw new ArgumentException($"'{value}' cannot name a folder.", nameof(value));
            productName = value;
        }
    }

    /// <summary>The per-user data folder; created on first use.</summary>
    public static string DataPath
    {
        get
        {
            dataPath ??= DefaultDataPath();
            Directory.CreateDirectory(dataPath);
            return dataPath;
        }
    }

    /// <summary>Sets the data folder (null: the default one) and forgets the cached device id.</summary>
    public static void Configure(string? dataDirectory)
    {
        dataPath = string.IsNullOrWhiteSpace(dataDirectory) ? null : Path.GetFullPath(dataDirectory);
        deviceId = null;
    }

    public static string DefaultDataPath()
    {
        var folder = OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
        var basePath = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(basePath)) basePath = Path.Combine(Path.GetTempPath(), ProductName.ToLowerInvariant() + "-user");
        return Path.Combine(basePath, ProductName);
    }

    /// <summary>The version of the running program, from its assembly ("0.1.0").</summary>
    public static string ApplicationVersion
    {
        get
        {
            var asm = Assembly.GetEntryAssembly() ?? typeof(AppPlatform).Assembly;
            var info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (string.IsNullOrEmpty(info)) return asm.GetName().Version?.ToString(3) ?? "0.0.0";
            var plus = info.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? info[..plus] : info;
        }
    }

    /// <summary>The machine's model as the firmware names it, or a plain description.</summary>
    public static string DeviceModel
    {
        get
        {
            try
            {
                const string dmi = "/sys/devices/virtual/dmi/id/product_name";
                if (OperatingSystem.IsLinux() && File.Exists(dmi))
                {
                    var model = File.ReadAllText(dmi).Trim();
                    if (model.Length > 0) return model;
                }
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
            return $"Desktop {RuntimeInformation.OSArchitecture}";
        }
    }

    public static string OperatingSystemDescription => RuntimeInformation.OSDescription;

    /// <summary>A random id made once and kept in the data folder; stands for the device's unique id.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            if (deviceId is not null) return deviceId;
            var path = Path.Combine(DataPath, DeviceIdFile);
            try
            {
                if (File.Exists(path))
                {
                    var text = File.ReadAllText(path).Trim();
                    if (Guid.TryParseExact(text, "N", out _)) return deviceId = text;
                }
                var fresh = Guid.NewGuid().ToString("N");
                File.WriteAllText(path, fresh);
                return deviceId = fresh;
            }
            catch (IOException)
            {
                return deviceId = Guid.NewGuid().ToString("N");
            }
        }
    }

    /// <summary>
    /// Opens an https: or mailto: address with the system's opener, the address passed as one argument
    /// (never through a shell). Returns false, and opens nothing, for any other address or on failure.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!IsOpenable(url)) return false;
        try
        {
            using var process = Process.Start(OpenerStartInfo(url));
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>How the system's opener is started for <paramref name="url"/>: xdg-open (open on macOS) with
    /// the address as its one argument and no shell, or on Windows the shell's own open of the address.</summary>
    public static ProcessStartInfo OpenerStartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        return psi;
    }

    /// <summary>True for well-formed https: and mailto: addresses only.</summary>
    public static bool IsOpenable(string? url) =>
        url is not null && Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto) && !url.Any(char.IsControl);
}
