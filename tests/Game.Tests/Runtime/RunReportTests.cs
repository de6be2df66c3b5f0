/*
 * Checks the JSON a RunReport makes from its scene, frame summary and added sections, and the
 * benchmark text printed from the same kind of summary. The last test goes through the static
 * RunReportContributors list, where one contributor throws and another still has to fill the
 * report.
 */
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
        // IndexOf gives -1 for a missing key, which would fail this too, since "errors" is already
        // known to be there.
        Assert.True(keys.IndexOf("kills") < keys.IndexOf("bag") && keys.IndexOf("errors") < keys.IndexOf("kills"));
    }

    [Fact]
    public void AWindowedRun_TellsTheRateShown_InTheReportAndTheBenchmark_AndAHeadlessOneSaysWhyNot()
    {
        // The figures have more digits than are reported: 59.987 must come out as 59.99 and
        // 17.0254 as 17.025.
        var windowed = new FrameSummary(3000, 300, 3.1, 2.9, 6.0, 20.0, 0, 0) { Fps = 59.987, FrameIntervalP99Ms = 17.0254 };
        var headless = new FrameSummary(3000, 300, 0.2, 0.2, 1.7, 3.0, 0, 0);

        var json = new RunReport { Frames = windowed }.ToJson();
        var none = new RunReport { Frames = headless, Headless = true }.ToJson();
        var printed = new StringWriter();
        BenchmarkPrinter.Print("Stage03", windowed, printed);
        var printedHeadless = new StringWriter();
        BenchmarkPrinter.Print("Stage03", headless, printedHeadless);

        Assert.Equal(59.99, (double?)json["fps"]);
        Assert.Equal(17.025, (double?)json["frameIntervalMsP99"]);
        // Without a rate the keys are left out altogether, so a reader must test for them and will
        // not find a zero.
        Assert.False(none.ContainsKey("fps") || none.ContainsKey("frameIntervalMsP99"));
        Assert.Contains("fps 59.99  frame interval ms p99 17.025", printed.ToString());
        Assert.Contains("headless", printedHeadless.ToString());
        Assert.DoesNotContain("fps 0", printedHeadless.ToString());
    }

    /// <summary>
    /// "fps" is refused even on a fresh report that has no rate, so the refusal does not depend on
    /// the key being filled already.
    /// </summary>
    [Theory]
    [InlineData("frames")]
    [InlineData("errors")]
    [InlineData("bytesPerFrame")]
    [InlineData("fps")]
    public void Set_TheRunnersOwnKeys_IsRefused(string key)
    {
        var report = new RunReport();

        Assert.Throws<ArgumentException>(() => report.Set(key, 1));
    }

    [Fact]
    public void ContributeAll_ABrokenContributor_IsLoggedAndTheOthersStillFillTheReport()
    {
        EngineLoop.Reset();
        // The list is static: contributors left by another test would also run here, and these two
        // would run elsewhere if the finally block did not clear them.
        RunReportContributors.Clear();
        var errors = new List<string>();
        // A named local function gives equal delegates on both uses, so the -= in the finally
        // block really takes the listener off.
        void Listen(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.MessageLogged += Listen;
        try
        {
            // The broken one is added first, so a pass in that order which ended at its exception
            // would never reach Deaths.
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

    /// <summary>
    /// Throws in place of contributing; its type name is what the logged error must contain.
    /// </summary>
    private sealed class Broken : IRunReportContributor
    {
        public void Contribute(RunReport report) => throw new InvalidOperationException("no player");
    }

    /// <summary>
    /// Sets a single value, whose presence in the JSON proves that this contributor was still
    /// called.
    /// </summary>
    private sealed class Deaths : IRunReportContributor
    {
        public void Contribute(RunReport report) => report.Set(RunReportKeys.Deaths, 2);
    }
}
