using TestSupport;

namespace Code.Infrastructure.Tests.SaveLoad;

/// <summary>
/// A folder that is filled first and then made read-only for real. File modes do not stop root, so as root
/// it is a small tmpfs remounted read-only; otherwise the folder's write bits are taken away.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly bool mounted;
    private bool readOnly;

    private ReadOnlyFolder(string path, bool mounted)
    {
        Path = path;
        this.mounted = mounted;
    }

    public string Path { get; }

    /// <summary>A writable folder to fill; null, with the reason, where nothing can make it read-only.</summary>
    public static ReadOnlyFolder? TryCreate(out string whyNot)
    {
        whyNot = "";
        if (OperatingSystem.IsWindows())
        {
            whyNot = "read-only folders are made on Linux and macOS only";
            return null;
        }

        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bleakmoor-ro-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (!Environment.IsPrivilegedProcess) return new ReadOnlyFolder(path, mounted: false);
        var (code, text) = SystemCommand.Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path);
        if (code == 0) return new ReadOnlyFolder(path, mounted: true);
        Directory.Delete(path);
        whyNot = $"root cannot mount a tmpfs here: {text.Trim()}";
        return null;
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFileSystemEntries(Path).Select(p => System.IO.Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();

    public void MakeReadOnly()
    {
        if (mounted) Assert.Equal(0, SystemCommand.Run("mount", "-o", "remount,ro", Path).Code);
        else if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        readOnly = true;
    }

    public void Dispose()
    {
        if (mounted) SystemCommand.Run("umount", Path);
        else if (readOnly && !OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
