using System.Text.Json.Nodes;
using Game.Tests.Support;
using static Game.Tests.Support.GameWindowWait;

namespace Game.Tests.Executable;

/// <summary>
/// The built game in its window under a virtual display, the arena open, its settings changed through the menu
/// with keys sent through the X server as a person types them: Escape opens the menu, the arrows walk the focus
/// to the UI scale and raise it two steps, then to the master volume and lower it two steps, and Escape closes
/// the menu, which stores the settings. The window's close button ends the run; a second launch on the same data
/// folder plays with the changed volume and scale.
/// </summary>
public sealed class SettingsWindowTests
{
    [SkippableFact]
    public void AVolumeAndTheUiScale_ChangedWithTheKeys_AreKeptForTheNextLaunch()
    {
        WindowDisplay.Require();
        using var x = XClient.Open() ?? throw new InvalidOperationException("DISPLAY is set but the X server cannot be reached.");
        using var temp = new TempFolder();
        var data = temp.File("data");
        var log = Path.Combine(data, "logs", "bleakmoor.log");
        using (var game = GameProcess.Launch("--scene", "Arena", "--data-dir", data, "--mute", "--windowed"))
        {
            var window = WaitFor(() => x.FindWindow(game.Id), game, "the game's window");
            WaitFor(() => { x.Focus(window); return x.Focused() == window; }, game, "the focus on the window");
            // The pointer rests in a corner the panel leaves free, so its hover does not take the focus.
            x.MovePointer(window, 4, 4);

            x.Tap(window, XClient.Escape);
            WaitForLine(log, "Game paused.", 1, game);
            // From Resume: left to the frame-rate row, up three rows to the UI scale, two steps right; up three
            // rows to the master volume, two steps left.
            Keys(x, window, XClient.Left, XClient.Up, XClient.Up, XClient.Up, XClient.Right, XClient.Right,
                XClient.Up, XClient.Up, XClient.Up, XClient.Left, XClient.Left);
            x.Tap(window, XClient.Escape);
            WaitForLine(log, "Game resumed.", 1, game);

            x.PressCloseButton(window);
            var run = game.WaitForExit(Patience);
            Assert.True(run.ExitCode == 0, run.ToString());
        }
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!;
        Assert.Equal(0.9, stored["masterVolume"]!.GetValue<double>(), 3);
        Assert.Equal(1.1, stored["uiScale"]!.GetValue<double>(), 3);
        Assert.Equal(0.8, stored["musicVolume"]!.GetValue<double>(), 3);

        var report = temp.File("second.json");
        var second = GameProcess.Run("--scene", "Arena", "--data-dir", data, "--mute", "--windowed", "--frames", "30", "--report", report);
        Assert.True(second.ExitCode == 0, second.ToString());
        var settings = JsonNode.Parse(File.ReadAllText(report))!["settings"]!;
        Assert.Equal(0.9, settings["masterVolume"]!.GetValue<double>(), 3);
        Assert.Equal(1.1, settings["uiScale"]!.GetValue<double>(), 3);
        Assert.Equal(1.0, settings["effectsVolume"]!.GetValue<double>(), 3);
    }

    // Each key pressed and let go, with a few frames between for the menu to take it.
    private static void Keys(XClient x, nuint window, params uint[] keys)
    {
        foreach (var key in keys)
        {
            x.Tap(window, key);
            Thread.Sleep(150);
        }
    }
}
