/*
 * Feeds FrameStats made-up frame times and byte counts through Record, then checks the figures
 * Summarise works out from them. The inputs are chosen so that the expected means and percentiles
 * can be found by hand. The runs range from empty to longer than the frames kept singly, where
 * percentiles are only held to a tolerance.
 */
using Game.Runtime;

namespace Game.Tests.Runtime;

public class FrameStatsTests
{
    [Fact]
    public void Summarise_LeavesTheFirstTenthOutAndTakesNearestRankPercentiles()
    {
        var stats = new FrameStats(100);
        // Frames 1..100 take 1..100 ms; only the warm-up allocates.
        for (var i = 1; i <= 100; i++) stats.Record(i, i <= 10 ? 4096 : 0);

        var s = stats.Summarise();

        // Frames 11 to 100 are measured: their mean is (11 + 100) / 2 = 55.5, rank 45 of 90 is 55
        // ms, and the 99th percentile, rank 89.1 rounded up to 90, is 100 ms.
        Assert.Equal((100, 10, 90), (s.Frames, s.WarmupFrames, s.MeasuredFrames));
        Assert.Equal(55.5, s.MeanMs, 6);
        Assert.Equal(55, s.P50Ms);
        Assert.Equal(100, s.P99Ms);
        Assert.Equal(100, s.MaxMs);
        Assert.Equal(0, s.BytesPerFrame);
    }

    [Fact]
    public void Summarise_CountsBytesOfMeasuredFramesOnly_PastTheInitialCapacity()
    {
        var stats = new FrameStats(1);
        // The warm-up is exactly the 300 large frames; a single one counted as measured would lift
        // the average far above 24.
        for (var i = 0; i < 3000; i++) stats.Record(1f, i < 300 ? 1_000_000 : 24);

        var s = stats.Summarise();

        Assert.Equal(3000, s.Frames);
        Assert.Equal(24, s.BytesPerFrame);
    }

    /// <summary>
    /// A tenth is rounded down, so nine frames have no warm-up and ten have one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 9)]
    public void Summarise_ShortRuns_KeepAtLeastTheirLastFrames(int frames, int warm, int measured)
    {
        var stats = new FrameStats(16);
        for (var i = 0; i < frames; i++) stats.Record(2f, 0);

        var s = stats.Summarise();

        Assert.Equal((warm, measured), (s.WarmupFrames, s.MeasuredFrames));
        Assert.Equal(measured == 0 ? 0 : 2, s.P99Ms);
    }

    [Fact]
    public void ALongRun_PastTheFramesKeptOneByOne_GivesTheMeanExactlyAndThePercentilesWithinHalfAPercent()
    {
        var stats = new FrameStats(200_000);
        // Frame i takes 1 + i % 100 ms: every measured value from 1 to 100 equally often.
        for (var i = 0; i < 200_000; i++) stats.Record(1 + i % 100, i % 2 == 0 ? 8 : 0);

        var s = stats.Summarise();

        // The warm-up is 200 whole cycles, which leaves each value 1800 times: rank 90,000 falls
        // on 50 and rank 178,200 on 99.
        Assert.Equal((200_000, 20_000), (s.Frames, s.WarmupFrames));
        Assert.Equal(50.5, s.MeanMs, 6);
        Assert.Equal(50, s.P50Ms, 50 * 0.005);
        Assert.Equal(99, s.P99Ms, 99 * 0.005);
        Assert.Equal(100, s.MaxMs);
        Assert.Equal(4, s.BytesPerFrame);
    }

    [Fact]
    public void TheLongestRunAskedFor_TakesFixedMemory_AndRecordingAllocatesNothing()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var stats = new FrameStats(int.MaxValue);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Fills the frames kept singly first, so the counted loop below runs wholly past them.
        for (var i = 0; i < FrameStats.MaxKeptFrames; i++) stats.Record(1f, 0);

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1_000_000; i++) stats.Record(i % 7, 0);
        var recording = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(made, 0, 2 * 1024 * 1024);
        Assert.Equal(0, recording);
    }
}
