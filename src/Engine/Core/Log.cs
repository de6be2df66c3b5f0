using System.Globalization;
using Engine.Platform;

namespace Engine.Core;

/// <summary>The log levels of the engine log; <see cref="Debug"/> lines stay out of the console by default.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log: plain text lines at four levels, to the console and, once <see cref="OpenFile"/> is
/// called, to a log file. Listeners (tests, the developer console) can follow it with <see cref="MessageLogged"/>.
/// Logging never throws: a line the file or the console cannot take is counted and the game goes on.
/// </summary>
public static class Log
{
    /// <summary>Size of the log file past which it is rotated, in bytes.</summary>
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    /// <summary>The kind the log file's failed writes are counted under in <see cref="WriteFailures"/>.</summary>
    public const string FileFailureKind = "log";

    /// <summary>The kind a failed console write is counted under.</summary>
    public const string ConsoleFailureKind = "console";

    private static readonly object gate = new();
    private static LogFile? file;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lines below this level are not written to the console (the file and listeners get all).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The log file's path, or null when none is open.</summary>
    public static string? FilePath
    {
        get
        {
            lock (gate) return file?.Path;
        }
    }

    /// <summary>Written to the file and the listeners, not to the console (unless <see cref="ConsoleLevel"/> is lowered).</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>Appends every later line to <paramref name="path"/> (its folder is created); past
    /// <paramref name="maxBytes"/> the file moves to "path.1" and a new one begins.</summary>
    public static void OpenFile(string path, long maxBytes = DefaultMaxFileBytes)
    {
        var full = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        lock (gate)
        {
            file?.Close();
            file = new LogFile(full, Math.Max(1, maxBytes));
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Close();
            file = null;
        }
    }

    /// <summary>One line to the console only (errors to the error stream); the log's own trouble goes this way.</summary>
    internal static void ToConsole(LogLevel level, string message)
    {
        if (!ConsoleEnabled) return;
        try
        {
            var console = level == LogLevel.Error ? Console.Error : Console.Out;
            console.WriteLine($"[{Tag(level)}] {message}");
        }
        catch (IOException)
        {
            WriteFailures.Add(ConsoleFailureKind);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level >= ConsoleLevel) ToConsole(level, message);
            file?.Write($"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} [{Tag(level)}] {message}");
        }
        MessageLogged?.Invoke(level, message);
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };
}
