using TestSupport;

namespace Game.Tests.Support;

/// <summary>
/// A real file system of a few kilobytes (a tmpfs, mounted as root on Linux) that a test fills up, so the
/// game meets a full disk as a player's machine would. Unmounted and removed on dispose.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Free bytes on the disk now.</summary>
    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>Mounts a disk of <paramref name="bytes"/>; null, with the reason, where this machine does not allow it.</summary>
    public static SmallDisk? TryMount(int bytes, out string whyNot)
    {
        whyNot = "";
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "a small tmpfs can only be mounted on Linux";
            return null;
        }
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bleakmoor-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (code, text) = SystemCommand.Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", path);
        if (code == 0) return new SmallDisk(path);
        Directory.Delete(path);
        whyNot = $"mounting a tmpfs failed (needs root): {text.Trim()}";
        return null;
    }

    /// <summary>Writes a filler file until at most <paramref name="leaveBytes"/> stay free (0: until the disk refuses).</summary>
    public void Fill(long leaveBytes)
    {
        var block = new byte[1024];
        using var filler = new FileStream(System.IO.Path.Combine(Path, FillerName), FileMode.Append, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (leaveBytes == 0 || FreeBytes > leaveBytes)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        SystemCommand.Run("umount", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
