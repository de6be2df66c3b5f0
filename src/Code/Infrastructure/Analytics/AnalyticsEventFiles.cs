using System.Globalization;
using System.Text;
using Engine.Core;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// The day files "events-YYYYMMDD.jsonl": one line per event, appended. A day's file stops growing at the
/// size cap, and only the newest day files are kept.
/// </summary>
internal sealed class AnalyticsEventFiles
{
    private const string Pattern = "events-*.jsonl";

    private readonly string folder;
    private readonly long maxFileBytes;
    private readonly int maxFiles;
    private string? currentDay;
    private bool fullReported;

    public AnalyticsEventFiles(string folder, long maxFileBytes, int maxFiles)
    {
        this.folder = folder;
        this.maxFileBytes = maxFileBytes;
        this.maxFiles = Math.Max(1, maxFiles);
    }

    public static string FileName(DateTime utcDay) =>
        "events-" + utcDay.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + ".jsonl";

    /// <summary>Appends the line to the day's file; false when the day's file is full.</summary>
    public bool Append(string line, DateTime utcNow)
    {
        var day = FileName(utcNow);
        var path = Path.Combine(folder, day);
        if (!string.Equals(day, currentDay, StringComparison.Ordinal))
        {
            currentDay = day;
            fullReported = false;
            Directory.CreateDirectory(folder);
            if (!File.Exists(path)) PruneOldest(maxFiles - 1);
        }

        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var length = File.Exists(path) ? new FileInfo(path).Length : 0L;
        if (length + bytes.Length > maxFileBytes)
        {
            if (!fullReported) Log.Warning($"[Analytics] {day} reached its size cap; later events of the day are not written.");
            fullReported = true;
            return false;
        }

        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(bytes);
        return true;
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
