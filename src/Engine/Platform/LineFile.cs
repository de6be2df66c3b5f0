using System.Diagnostics;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Appends whole text lines to a file that may refuse them (a full disk, a folder taken away). The lines held
/// back by earlier failures and the new one go out in one write at the end of the file; when that write
/// fails, the file is cut back to its length before it, so a reader never meets a torn line, and the lines
/// wait for a later call (at most one try per <see cref="RetryDelay"/>; past the budget the oldest go).
/// I/O errors never leave it: each failed write is counted in <see cref="WriteFailures"/> under its kind.
/// One writer per file; not thread-safe.
/// </summary>
public sealed class LineFile
{
    /// <summary>Characters held back for a retry, at most; a log line is rarely over 200.</summary>
    public const int DefaultHeldBackChars = 64 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Queue<string> heldBack = new();

    // The bytes of one write, kept from write to write: a line costs no copies of its own.
    private byte[] bytes = new byte[1024];
    private readonly int maxHeldBackChars;
    private long heldBackChars;
    private long retryAtTimestamp;

    /// <param name="failureKind">The name its failures are counted under ("log", "analytics").</param>
    public LineFile(string failureKind, int maxHeldBackChars = DefaultHeldBackChars)
    {
        FailureKind = failureKind;
        this.maxHeldBackChars = Math.Max(1, maxHeldBackChars);
    }

    public string FailureKind { get; }

    /// <summary>Wait after a failed write before the next try; lines logged meanwhile are held back.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Writes that failed since this writer was made.</summary>
    public long Failures { get; private set; }

    /// <summary>Lines given up because the held-back budget was full.</summary>
    public long LinesDropped { get; private set; }

    public int HeldBackLines => heldBack.Count;

    /// <summary>Why the last write failed, or null once a write went through.</summary>
    public string? LastError { get; private set; }

    /// <summary>Appends <paramref name="line"/> (without its end of line) after the held-back lines; true when
    /// every line is in the file now, false when they wait for a retry.</summary>
    public bool Append(string path, string line)
    {
        Hold(line);
        return Stopwatch.GetTimestamp() >= retryAtTimestamp && WriteHeldBack(path);
    }

    /// <summary>Tries the held-back lines now, whatever the retry delay (at a close); true when none is left.</summary>
    public bool WriteHeldBack(string path)
    {
        if (heldBack.Count == 0) return true;
        var length = Encode();
        try
        {
            AppendWhole(path, bytes.AsSpan(0, length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failures++;
            WriteFailures.Add(FailureKind);
            LastError = e.Message;
            retryAtTimestamp = Stopwatch.GetTimestamp() + (long)(RetryDelay.TotalSeconds * Stopwatch.Frequency);
            return false;
        }
        heldBack.Clear();
        heldBackChars = 0;
        LastError = null;
        return true;
    }

    /// <summary>Appends the bytes with one write at the end of the file (made with its folder when missing);
    /// when the write fails the file is cut back to its old length and the error is thrown.</summary>
    public static void AppendWhole(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(path);
        var before = stream.Seek(0, SeekOrigin.End);
        try
        {
            stream.Write(bytes);
        }
        catch (IOException)
        {
            // Cutting back frees space, so it works on a full disk; if it fails too the first error is the news.
            try { stream.SetLength(before); }
            catch (IOException) { }
            throw;
        }
    }

    private static FileStream Open(string path)
    {
        // No buffer: the bytes go to the system in one write, and a failure shows here, not at a later flush.
        const FileShare share = FileShare.ReadWrite | FileShare.Delete;
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, share, bufferSize: 0);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, share, bufferSize: 0);
        }
    }

    // The held-back lines, each with its end of line, as UTF-8 in the front of the buffer; returns their length.
    private int Encode()
    {
        var length = 0;
        foreach (var held in heldBack)
        {
            var most = Utf8.GetMaxByteCount(held.Length) + 1;
            if (length + most > bytes.Length) Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + most));
            length += Utf8.GetBytes(held, bytes.AsSpan(length));
            bytes[length++] = (byte)'\n';
        }
        return length;
    }

    private void Hold(string line)
    {
        heldBack.Enqueue(line);
        heldBackChars += line.Length + 1;
        while (heldBackChars > maxHeldBackChars && heldBack.Count > 1)
        {
            heldBackChars -= heldBack.Dequeue().Length + 1;
            LinesDropped++;
        }
    }
}
