using System.Diagnostics;

namespace Engine.Raylib.Tests.Support;

/// <summary>Runs the built game (Bleakmoor.dll, copied beside the test assembly) as a child process.</summary>
public static class GameRun
{
    // A safety net against a hung game, not a speed check.
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>Runs with <paramref name="args"/>; returns the exit code and everything it printed.</summary>
    public static (int exitCode, string output) Start(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Bleakmoor.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["BLEAKMOOR_NO_ANALYTICS"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {Timeout}.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result + error.Result);
    }

    // The host that runs the tests runs the game too; plain "dotnet" from the path otherwise.
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
