using Game.Tests.Support;
using static Game.Tests.Support.GameWindowWait;

namespace Game.Tests.Executable;

/// <summary>
/// The built game in its window under a virtual display (xvfb-run), the arena open, played on through the X
/// server as a person would: Escape pauses and Escape again resumes, and the run goes on after both;
/// switching away pauses and coming back does not resume; the window's close button stores the game and ends
/// the run.
/// </summary>
public sealed class WindowKeysTests
{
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
        // Closing the window stored the game first, long before the stage's first periodic save.
        Assert.Contains("\"CurrentWorldId\":\"Arena\"", SavedGameFiles.Read(data));
    }

    private void AssertStillRunning(RunningGame game, string when)
    {
        Thread.Sleep(StillRunning);
        if (game.HasExited) Assert.Fail($"the game ended {when}: {game.WaitForExit(TimeSpan.Zero)}");
    }
}
