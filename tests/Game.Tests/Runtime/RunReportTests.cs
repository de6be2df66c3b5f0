using System.Text.Json.Nodes;
using Engine.Core;
using Game.Runtime;

namespace Game.Tests.Runtime;

public class RunReportTests
{
    [Fact]
    public void ToJson_KeepsTheScriptKeys_ThenTheSectionsInTheOrderAdded()
    {
        var report = new RunReport { Scene = "Arena", Frames = new FrameSummary(7200, 720, 0.6, 0.5, 1.4, 2.0, 0, 0), Errors = 1 };
        report.Set(RunReportKeys.Kills, 31);
        report.Set(RunReportKeys.Bag, new JsonObject { ["gold"] = 62 });

        var json = report.ToJson();

        Assert.Equal("Arena", (string?)json["scene"]);
        Assert.Equal(7200, (int?)json["frames"]);
        Assert.Equal(0.6, (double?)json["frameMsMean"]);
        Assert.Equal(1.4, (double?)json["frameMsP99"]);
        Assert.Equal(0, (double?)json["bytesPerFrame"]);
        Assert.Equal(1, (int?)json["errors"]);
        Assert.Equal(62, (int?)json["bag"]!["gold"]);
        var keys = json.Select(p => p.Key).ToList();
        Assert.True(keys.IndexOf("kills") < keys.IndexOf("bag") && keys.IndexOf("errors") < keys.IndexOf("kills"));
    }

    [Theory]
    [InlineData("frames")]
    [InlineData("errors")]
    [InlineData("bytesPerFrame")]
    public void Set_TheRunnersOwnKeys_IsRefused(string key)
    {
        var report = new RunReport();

        Assert.Throws<ArgumentException>(() => report.Set(key, 1));
    }

    [Fact]
    public void ContributeAll_ABrokenContributor_IsLoggedAndTheOthersStillFillTheReport()
    {
        EngineLoop.Reset();
        RunReportContributors.Clear();
        var errors = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.MessageLogged += Listen;
        try
        {
            RunReportContributors.Add(new Broken());
            RunReportContributors.Add(new Deaths());
            var report = new RunReport();

            RunReportContributors.ContributeAll(report);

            Assert.Equal(2, (int?)report.ToJson()["deaths"]);
            Assert.Contains(errors, e => e.Contains(nameof(Broken), StringComparison.Ordinal));
        }
        finally
        {
            Log.MessageLogged -= Listen;
            RunReportContributors.Clear();
        }
    }

    private sealed class Broken : IRunReportContributor
    {
        public void Contribute(RunReport report) => throw new InvalidOperationException("no player");
    }

    private sealed class Deaths : IRunReportContributor
    {
        public void Contribute(RunReport report) => report.Set(RunReportKeys.Deaths, 2);
    }
}
