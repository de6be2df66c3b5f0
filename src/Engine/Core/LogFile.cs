using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// The log's file: whole lines through a <see cref="LineFile"/> (so a full disk costs lines, never the game),
/// and a size cap past which the file becomes "name.1" (the one older file kept) and a new one begins.
/// </summary>
internal sealed class LogFile
{
    public const string RotatedSuffix = ".1";

    private readonly LineFile lines = new(Log.FileFailureKind);
    private readonly long maxBytes;
    private bool failureReported;

    public LogFile(string path, long maxBytes)
    {
        Path = path;
        this.maxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Appends the line; on the first failure of the run one line on the console says so.</summary>
    public void Write(string line)
    {
        RotateWhenFull();
        if (lines.Append(Path, line) || failureReported) return;
        failureReported = true;
        Log.ToConsole(LogLevel.Warning, $"The log file {Path} cannot be written ({lines.LastError}); its lines are held back and tried again, and the game goes on.");
    }

    /// <summary>A last try for the held-back lines.</summary>
    public void Close() => lines.WriteHeldBack(Path);

    // The file may pass the cap by the lines of one write: the check comes before it.
    private void RotateWhenFull()
    {
        try
        {
            var file = new FileInfo(Path);
            if (!file.Exists || file.Length < maxBytes) return;
            File.Move(Path, Path + RotatedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailures.Add(Log.FileFailureKind);
        }
    }
}
