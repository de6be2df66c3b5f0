using System.Text.Json.Nodes;
using Game.Tests.Executable;

namespace Game.Tests.Support;

/// <summary>Headless runs of the built game in the stage the save tests play, over one data folder.</summary>
internal static class StageRun
{
    /// <summary>The headless run's arguments in the stage over <paramref name="dataFolder"/>, then <paramref name="more"/>.</summary>
    public static string[] Arguments(string dataFolder, params string[] more) =>
        ["--headless", "--scene", SaveContinueTests.Stage, "--data-dir", dataFolder, .. more];

    /// <summary>Runs to its end and returns its report; a run that fails fails the test.</summary>
    public static JsonObject Report(string dataFolder, string reportPath, params string[] more) =>
        Run(Arguments(dataFolder, ["--report", reportPath, .. more]), reportPath);

    /// <summary>A headless launch as a player starts the game (at the title, which continues a saved stage)
    /// over <paramref name="dataFolder"/>, run to its end; its report.</summary>
    public static JsonObject LaunchReport(string dataFolder, string reportPath, params string[] more) =>
        Run(["--headless", "--data-dir", dataFolder, "--report", reportPath, .. more], reportPath);

    private static JsonObject Run(string[] arguments, string reportPath)
    {
        var run = GameProcess.Run(arguments);
        Assert.True(run.ExitCode == 0, run.ToString());
        return JsonNode.Parse(File.ReadAllText(reportPath))!.AsObject();
    }
}
