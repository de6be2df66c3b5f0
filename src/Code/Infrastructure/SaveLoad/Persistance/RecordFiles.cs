using System.Globalization;
using System.Text;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>
/// The file moves behind <see cref="FileDataStorage"/>: whole-file safe writes, strict reads and keeping
/// unreadable files aside. A crash or a kill at any moment leaves the old or the new file in place, never a
/// torn one: the text goes to a temporary file in the same folder, is flushed to disk, and is then renamed
/// over the old file (which stays as ".bak").
/// </summary>
internal static class RecordFiles
{
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";

    /// <summary>Largest file read as a record, in bytes (the records are a few kilobytes).</summary>
    public const long MaxRecordBytes = JsonRecordSerializer.MaxRecordChars;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static void WriteSafely(string path, string text)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            WriteFlushed(temporary, StrictUtf8.GetBytes(text));

            // Replacing an empty "nothing stored" marker would only make an empty backup.
            if (File.Exists(path) && new FileInfo(path).Length > 0)
            {
                File.Replace(temporary, path, path + BackupSuffix, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Reads the file as text with the size limit; bytes that are not UTF-8 make it unreadable.</summary>
    public static ReadOutcome ReadText(string path, out string text, out string reason)
    {
        text = "";
        reason = "";
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (stream.Length == 0) return ReadOutcome.Empty;
            if (stream.Length > MaxRecordBytes)
            {
                reason = $"larger than {MaxRecordBytes} bytes";
                return ReadOutcome.Unreadable;
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }

        try
        {
            // Editors on Windows may add a byte-order mark; the text after it is the record.
            var skip = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
            text = StrictUtf8.GetString(bytes, skip, bytes.Length - skip);
            return ReadOutcome.Record;
        }
        catch (DecoderFallbackException)
        {
            reason = "not UTF-8 text";
            return ReadOutcome.Unreadable;
        }
    }

    /// <summary>Renames the file (or a folder in its place) to "name.label-yyyyMMddTHHmmssfffZ" beside it and
    /// returns the new name.</summary>
    public static string MoveAside(string path, string label)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.{label}-{stamp}";
        for (var n = 1; Path.Exists(target); n++) target = $"{path}.{label}-{stamp}-{n}";
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return Path.GetFileName(target);
    }

    /// <summary>Makes an empty file at the path, the "nothing stored" marker.</summary>
    public static void CreateEmpty(string path)
    {
        using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None))
        {
        }
    }

    /// <summary>Puts a copy of the backup back in place of the (moved aside) record file, safely.</summary>
    public static void Restore(string backup, string path)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            WriteFlushed(temporary, File.ReadAllBytes(backup));
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);

        // Through the OS cache to the disk, so the rename below never exposes a file the disk has not got.
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
