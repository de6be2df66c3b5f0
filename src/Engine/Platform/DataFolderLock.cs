using System.Globalization;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// One game per data folder: the file "bleakmoor.lock" in it is held open without sharing, an OS lock (an
/// exclusive flock on Linux and macOS, a share lock on Windows) that the system drops when the process ends,
/// however it ends. So a lock left by a killed game is simply taken over by the next start. The file holds
/// the owner's process id while it runs and is emptied at a clean release, so a start that finds an id in
/// it knows the last owner ended without one.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "bleakmoor.lock";

    private static readonly object gate = new();
    private static FileStream? held;
    private static string? heldFolder;

    /// <summary>The folder this process holds, or null.</summary>
    public static string? HeldFolder
    {
        get
        {
            lock (gate) return heldFolder;
        }
    }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (letting go of another folder this process held). Returns
    /// false when another process holds it. <paramref name="staleOwner"/> is the process id a lock left
    /// behind by a game that did not end cleanly names, or null. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the lock file cannot be made at all.
    /// </summary>
    public static bool TryTake(string folder, out string? staleOwner)
    {
        staleOwner = null;
        var full = Path.GetFullPath(folder);
        lock (gate)
        {
            if (held is not null && string.Equals(heldFolder, full, StringComparison.Ordinal)) return true;
            ReleaseHeld();
            FileStream stream;
            try
            {
                stream = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                return false;
            }
            staleOwner = TakeOver(stream);
            held = stream;
            heldFolder = full;
            return true;
        }
    }

    /// <summary>Lets go of the lock this process holds (also done by the system when the process ends).</summary>
    public static void Release()
    {
        lock (gate) ReleaseHeld();
    }

    // A lock held by another process: "would block" from flock on Linux (11) and macOS (35), a sharing or
    // lock violation on Windows (32, 33). Anything else (a full disk, no rights) is a real failure.
    private static bool IsHeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is 32 or 33;
        return e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
    }

    // Reads the last owner's id and writes our own in its place.
    private static string? TakeOver(FileStream stream)
    {
        var old = new byte[Math.Min(stream.Length, 64)];
        stream.ReadExactly(old);
        var owner = Encoding.ASCII.GetString(old).Trim();
        var own = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        stream.SetLength(0);
        stream.Write(own);
        stream.Flush();
        return owner.Length > 0 ? owner : null;
    }

    private static void ReleaseHeld()
    {
        if (held is null) return;
        try
        {
            held.SetLength(0);
        }
        catch (IOException)
        {
            // The id stays; the next start reports a stale lock, which is harmless.
        }
        held.Dispose();
        held = null;
        heldFolder = null;
    }
}
