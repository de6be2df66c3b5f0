using Game.Tests.Support;

namespace Game.Tests.Executable;

/// <summary>
/// The built game in its window under a virtual display (xvfb-run), the arena open, played on through the X
/// server as a person would: Escape pauses and Escape again resumes, and the run goes on after both;
/// switching away pauses and coming back does not resume; the window's close button ends the run.
/// </summary>
public sealed class WindowKeysTests
{
    // Safety nets against a hung game or server, not speed checks.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // How long the game must keep running after a key, at about 60 frames a second.
    private static readonly TimeSpan StillRunning = TimeSpan.FromSeconds(1);

    [SkippableFact]
    public void InTheArena_EscapePausesAndResumes_FocusLossPauses_AndTheCloseButtonEndsTheRun()
    {
        WindowDisplay.Require();
        using var x = XClient.Open() ?? throw new InvalidOperationException("DISPLAY is set but the X server cannot be reached.");
        using var temp = new TempFolder();
        var data = temp.File("data");
        var log = Path.Combine(data, "logs", "bleakmoor.log");
        using var game = GameProcess.Launch("--scene", "Arena", "--data-dir", data, "--mute");
        var window = WaitFor(() => x.FindWindow(game.Id), game, "the game's window");
        WaitFor(() => { x.Focus(window); return x.Focused() == window; }, game, "the focus on the window");

        x.Tap(window, XClient.Escape);
        WaitForLine(log, "Game paused.", 1, game);
        AssertStillRunning(game, "after Escape paused");
        x.Tap(window, XClient.Escape);
        WaitForLine(log, "Game resumed.", 1, game);
        AssertStillRunning(game, "after Escape resumed");

        x.Unfocus();
        WaitForLine(log, "The window lost the focus.", 1, game);
        Assert.Equal(2, Count(log, "Game paused."));
        x.Focus(window);
        AssertStillRunning(game, "after the focus came back");
        Assert.Equal(1, Count(log, "Game resumed."));

        x.PressCloseButton(window);
        var run = game.WaitForExit(Patience);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Run ended", File.ReadAllText(log));
    }

    private void AssertStillRunning(RunningGame game, string when)
    {
        Thread.Sleep(StillRunning);
        if (game.HasExited) Assert.Fail($"the game ended {when}: {game.WaitForExit(TimeSpan.Zero)}");
    }

    private static T WaitFor<T>(Func<T> probe, RunningGame game, string what)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until)
        {
            var value = probe();
            if (!EqualityComparer<T>.Default.Equals(value, default)) return value;
            if (game.HasExited) throw new Xunit.Sdk.XunitException($"the game ended waiting for {what}: {game.WaitForExit(TimeSpan.Zero)}");
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no {what} within {Patience}");
    }

    private static void WaitForLine(string log, string line, int count, RunningGame game) =>
        WaitFor(() => Count(log, line) >= count, game, $"\"{line}\" in the log");

    private static int Count(string log, string line)
    {
        if (!File.Exists(log)) return 0;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = reader.ReadToEnd();
        var n = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
