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
        for (var i = 0; i < 3000; i++) stats.Record(1f, i < 300 ? 1_000_000 : 24);

        var s = stats.Summarise();

        Assert.Equal(3000, s.Frames);
        Assert.Equal(24, s.BytesPerFrame);
    }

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
}
