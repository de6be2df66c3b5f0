using Engine.Platform;

namespace Game.CommandLine;

/// <summary>
/// Where a run report may go: a regular file or a path where nothing is yet, never a device, a pipe or a
/// folder, and never one of the game's own files (anything in its data folder: the log, analytics, saves).
/// </summary>
public static class ReportTarget
{
    /// <summary>Why the report cannot be written at <paramref name="path"/>, or null when it can.</summary>
    public static string? Problem(string path, string dataFolder)
    {
        var kind = FileEntries.KindOf(path);
        if (kind == EntryKind.Folder) return $"--report: '{path}' is a folder; give the path of a file.";
        if (kind == EntryKind.Special)
            return $"--report: '{path}' is a device, a pipe or a socket, not a file; the report is written only to a regular file or a new path.";
        if (FileEntries.IsInside(path, dataFolder))
            return $"--report: '{path}' is in the game's data folder ({dataFolder}), among its own files; write the report elsewhere.";
        return null;
    }
}
