using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Looks at paths the way the system will use them: what kind of entry a path names (following links) and
/// where it really leads once every link on the way is followed. For checks before writing a file the user
/// named, so that it never replaces a device or one of the game's own files.
/// </summary>
public static class FileEntries
{
    // Links followed at most on the way to one path, as the system does (ELOOP past 40).
    private const int MaxLinkHops = 40;

    /// <summary>What <paramref name="path"/> names once links are followed.</summary>
    public static EntryKind KindOf(string path)
    {
        var real = RealPath(path);
        if (Directory.Exists(real)) return EntryKind.Folder;
        if (!File.Exists(real)) return EntryKind.Missing;
        if (OperatingSystem.IsWindows())
        {
            return (File.GetAttributes(real) & FileAttributes.Device) != 0 ? EntryKind.Special : EntryKind.RegularFile;
        }
        return OperatingSystem.IsLinux() && !IsRegularOnLinux(real) ? EntryKind.Special : EntryKind.RegularFile;
    }

    /// <summary>The full path with every link on the way replaced by what it points at (the parts that do not
    /// exist yet are kept as written).</summary>
    public static string RealPath(string path)
    {
        var remaining = new Queue<string>(Split(Path.GetFullPath(path), out var current));
        for (var hops = 0; remaining.Count > 0;)
        {
            var next = Path.Combine(current, remaining.Dequeue());
            var target = new FileInfo(next).LinkTarget;
            if (target is null || hops++ >= MaxLinkHops)
            {
                current = next;
                continue;
            }
            var rest = remaining.ToArray();
            remaining = new Queue<string>(Split(Path.GetFullPath(target, current), out current));
            foreach (var part in rest) remaining.Enqueue(part);
        }
        return current;
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies inside it, links followed.</summary>
    public static bool IsInside(string path, string folder)
    {
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        var real = RealPath(path);
        var root = Path.TrimEndingDirectorySeparator(RealPath(folder));
        return real.Equals(root, comparison) ||
            real.StartsWith(root + Path.DirectorySeparatorChar, comparison);
    }

    private static string[] Split(string full, out string root)
    {
        root = Path.GetPathRoot(full) ?? "";
        return full[root.Length..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
    }

    // statx has one layout on every Linux architecture; its file type sits in stx_mode at byte 28.
    private static bool IsRegularOnLinux(string path)
    {
        const int AtCurrentFolder = -100;
        const uint WantType = 0x1;
        const int ModeOffset = 28;
        const int TypeMask = 0xF000, Regular = 0x8000;
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, WantType, buffer) != 0) return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without statx: nothing more is known than that the path exists.
            return true;
        }
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) == Regular;
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
