using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Runs the built game (Bleakmoor.dll, copied beside the test assembly) as a child process.</summary>
internal static class GameProcess
{
    // A safety net against a hung game, not a speed check.
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Bleakmoor.dll");

    public static GameRun Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs with environment variables set (a null value removes the variable).</summary>
    public static GameRun Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var game = Launch(environment, args);
        return game.WaitForExit(Timeout);
    }

    /// <summary>Starts the game and leaves it running, for a test that acts on it while it runs.</summary>
    public static RunningGame Launch(params string[] args) => Launch(new Dictionary<string, string?>(), args);

    /// <summary>The same with environment variables set (a null value removes the variable): analytics are off
    /// unless the environment turns them on.</summary>
    public static RunningGame Launch(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["BLEAKMOOR_NO_ANALYTICS"] = "1";
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        return new RunningGame(process, string.Join(' ', args));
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
