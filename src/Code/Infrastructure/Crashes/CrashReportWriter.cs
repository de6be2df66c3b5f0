using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Code.Infrastructure.Crashes;

/// <summary>
/// The desktop's crash reporting: an error that escaped a callback becomes a text report (time in UTC,
/// version, scene, frame, the exception with its stack) in its own file under the data folder's "crashes"
/// folder. One report per distinct error per run — the same exception type thrown from the same place
/// again, as an Update that throws every frame does, is only counted — and at most <see cref="MaxReports"/>
/// files kept, the oldest removed. The home folder never appears in a report. Reporting never throws into
/// the game: a report that cannot be written (a full disk, a folder taken away) is counted, told once on
/// the console, and the run goes on.
/// </summary>
public sealed class CrashReportWriter
{
    public const string FolderName = "crashes";
    public const int MaxReports = 20;
    public const string FilePrefix = "crash-";
    public const string FileExtension = ".txt";

    private readonly string folder;
    private readonly string version;
    private readonly TextWriter console;
    private readonly Func<DateTime> utcNow;
    private readonly string? home;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <param name="folder">Where the reports go; created with the first one.</param>
    /// <param name="console">Where a failed write is told, once.</param>
    /// <param name="utcNow">The clock; the system's UTC clock when null.</param>
    /// <param name="home">The home folder to keep out of reports; the current user's when null.</param>
    public CrashReportWriter(string folder, string version, TextWriter console, Func<DateTime>? utcNow = null, string? home = null)
    {
        this.folder = folder;
        this.version = version;
        this.console = console;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        this.home = home ?? HomeFolderRedaction.CurrentHome();
    }

    /// <summary>Reports written in this run.</summary>
    public int Written { get; private set; }

    /// <summary>Errors not written again because the same one was reported earlier in this run.</summary>
    public int Repeats { get; private set; }

    /// <summary>Reports that could not be written.</summary>
    public int FailedWrites { get; private set; }

    public void Report(Exception error, string scene, int frame)
    {
        lock (gate)
        {
            if (!reported.Add(Signature(error)))
            {
                Repeats++;
                return;
            }
            try
            {
                Write(error, scene, frame);
            }
            // Anything at all: a crash report must never become a crash of its own.
            catch (Exception e)
            {
                Failed(e);
            }
        }
    }

    /// <summary>What makes two errors the same: the exception's type and where it was thrown from, through
    /// every call to it, inner exceptions included. The message is left out, as it often carries values.</summary>
    public static string Signature(Exception error)
    {
        var text = new StringBuilder();
        for (Exception? e = error; e is not null; e = e.InnerException)
        {
            text.Append(e.GetType().FullName).Append('\n').Append(e.StackTrace).Append('\n');
        }
        return text.ToString();
    }

    private void Write(Exception error, string scene, int frame)
    {
        var now = utcNow();
        Directory.CreateDirectory(folder);
        var name = $"{FilePrefix}{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{ShortHash(Signature(error))}{FileExtension}";
        File.WriteAllText(Path.Combine(folder, name), Compose(error, scene, frame, now));
        Written++;
        RemoveOldest();
    }

    private string Compose(Exception error, string scene, int frame, DateTime now)
    {
        var text = new StringBuilder();
        text.Append("Bleakmoor crash report\n");
        text.Append("time: ").Append(now.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("version: ").Append(version).Append('\n');
        text.Append("scene: ").Append(scene).Append('\n');
        text.Append("frame: ").Append(frame.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("error: ").Append(error.GetType().FullName).Append('\n');
        text.Append('\n').Append(error).Append('\n');
        return HomeFolderRedaction.Redact(text.ToString(), home);
    }

    // Report names start with their time, so the order of names is the order of writing.
    private void RemoveOldest()
    {
        var files = Directory.GetFiles(folder, FilePrefix + "*" + FileExtension);
        if (files.Length <= MaxReports) return;
        Array.Sort(files, StringComparer.Ordinal);
        for (var i = 0; i < files.Length - MaxReports; i++) File.Delete(files[i]);
    }

    private void Failed(Exception e)
    {
        FailedWrites++;
        if (FailedWrites > 1) return;
        try
        {
            var why = HomeFolderRedaction.Redact(e.Message, home);
            console.WriteLine($"Bleakmoor: crash reports: {FolderName}/ could not be written ({e.GetType().Name}: {why}); later failures are only counted.");
        }
        // The console is gone too (closed, redirected to a full disk): the count stays.
        catch (Exception)
        {
        }
    }

    private static string ShortHash(string signature)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(signature));
        return Convert.ToHexStringLower(hash.AsSpan(0, 4));
    }
}
