using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// The day files "events-YYYYMMDD.jsonl": one line per event, appended whole or not at all (a
/// <see cref="LineFile"/>), so every line in them parses. A day's file stops growing at the size cap, and
/// only the newest day files are kept. Events a full disk refused are held back and written with a later one.
/// </summary>
internal sealed class AnalyticsEventFiles
{
    private const string Pattern = "events-*.jsonl";

    private readonly string folder;
    private readonly long maxFileBytes;
    private readonly int maxFiles;
    private readonly LineFile lines = new(AnalyticsService.FailureKind);
    private string? currentDay;
    private bool fullReported;

    public AnalyticsEventFiles(string folder, long maxFileBytes, int maxFiles)
    {
        this.folder = folder;
        this.maxFileBytes = maxFileBytes;
        this.maxFiles = Math.Max(1, maxFiles);
    }

    /// <summary>Why the last write failed, or null when the last one went through.</summary>
    public string? LastError => lines.LastError;

    public static string FileName(DateTime utcDay) =>
        "events-" + utcDay.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + ".jsonl";

    /// <summary>Appends the line to the day's file: true when written, false when the day's file is full
    /// or the line waits for a retry (see <see cref="LastError"/>).</summary>
    public bool Append(string line, DateTime utcNow)
    {
        var day = FileName(utcNow);
        var path = Path.Combine(folder, day);
        if (!string.Equals(day, currentDay, StringComparison.Ordinal) && !StartDay(day, path)) return lines.Append(path, line);
        if (LengthOf(path) + Encoding.UTF8.GetByteCount(line) + 1 > maxFileBytes)
        {
            if (!fullReported) Log.Warning($"[Analytics] {day} reached its size cap; later events of the day are not written.");
            fullReported = true;
            return false;
        }

        return lines.Append(path, line);
    }

    /// <summary>A last try for the lines a failure held back.</summary>
    public void Close()
    {
        if (currentDay is not null) lines.WriteHeldBack(Path.Combine(folder, currentDay));
    }

    // A new day: its folder, and room for its file among the kept ones. False when the disk refused that.
    private bool StartDay(string day, string path)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(path)) PruneOldest(maxFiles - 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailures.Add(AnalyticsService.FailureKind);
            return false;
        }

        currentDay = day;
        fullReported = false;
        return true;
    }

    private static long LengthOf(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? file.Length : 0L;
    }

    private void PruneOldest(int keep)
    {
        var files = Directory.GetFiles(folder, Pattern);
        if (files.Length <= keep) return;

        // The date in the name sorts the files oldest first.
        Array.Sort(files, StringComparer.Ordinal);
        for (var i = 0; i < files.Length - keep; i++) File.Delete(files[i]);
    }
}
