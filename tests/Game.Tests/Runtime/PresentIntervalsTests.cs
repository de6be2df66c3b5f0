using Game.Runtime;

namespace Game.Tests.Runtime;

/// <summary>The rate a player sees, from the wall time between frames shown, next to the step's own time.</summary>
public class PresentIntervalsTests
{
    [Fact]
    public void Summarise_CountsFramesShownPerWallSecond_OverTheMeasuredFramesOnly()
    {
        var stats = new FrameStats(100);
        // The warm-up shows a frame every 50 ms; the measured frames every 16 ms but one in ten at 25 ms.
        for (var i = 0; i < 100; i++) stats.Record(2f, 0, i < 10 ? 50f : i % 10 == 0 ? 25f : 16f);

        var s = stats.Summarise();

        Assert.Equal(90 * 1000.0 / (81 * 16 + 9 * 25), s.Fps!.Value, 6);
        Assert.Equal(25, s.FrameIntervalP99Ms);
        Assert.Equal(2, s.P99Ms);
    }

    [Fact]
    public void Summarise_FramesThatShowedNothing_CountForNothing()
    {
        var stats = new FrameStats(20);
        // The first measured frame shows the frame before nothing (no interval yet), then every 20 ms.
        for (var i = 0; i < 20; i++) stats.Record(1f, 0, i <= 2 ? null : 20f);

        var s = stats.Summarise();

        Assert.Equal(50, s.Fps!.Value, 6);
        Assert.Equal(20, s.FrameIntervalP99Ms);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void Summarise_WithoutAFrameShown_HasNoRate(int frames)
    {
        var stats = new FrameStats(64);
        for (var i = 0; i < frames; i++) stats.Record(1f, 0);

        var s = stats.Summarise();

        Assert.Null(s.Fps);
        Assert.Null(s.FrameIntervalP99Ms);
    }

    [Fact]
    public void ALongRun_PastTheFramesKeptOneByOne_GivesTheRateExactlyAndTheP99WithinHalfAPercent()
    {
        var stats = new FrameStats(200_000);
        // Every fiftieth frame (2 %) is shown 40 ms after the one before, the others 16 ms apart.
        for (var i = 0; i < 200_000; i++) stats.Record(1f, 0, i % 50 == 0 ? 40f : 16f);

        var s = stats.Summarise();

        Assert.Equal(1000.0 / (16 * 0.98 + 40 * 0.02), s.Fps!.Value, 3);
        Assert.Equal(40, s.FrameIntervalP99Ms!.Value, 40 * 0.005);
    }

    [Fact]
    public void Recording_FramesShown_AllocatesNothing()
    {
        var stats = new FrameStats(1024);
        for (var i = 0; i < 2048; i++) stats.Record(1f, 0, 16f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100_000; i++) stats.Record(1f, 0, i % 3 == 0 ? null : 16.7f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
