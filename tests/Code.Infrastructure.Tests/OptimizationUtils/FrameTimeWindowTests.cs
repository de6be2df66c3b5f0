/*
 * Checks a sliding window of frame times through its public calls alone: Add feeds it seconds,
 * Count and P99Ms read it back in frames and milliseconds. Two limits are tried apart, the time
 * span and the ring's capacity, then its allocations and Clear.
 */
using Code.Infrastructure.OptimizationUtils;

namespace Code.Infrastructure.Tests.OptimizationUtils;

public class FrameTimeWindowTests
{
    [Fact]
    public void P99_IsTheNearestRank_OverTheFramesOfTheWindowOnly()
    {
        var window = new FrameTimeWindow(windowSeconds: 2f, maxFrames: 1000);
        for (var i = 0; i < 10; i++) window.Add(0.050f);
        // Three seconds of 10 ms frames push the slow ones out; three of 30 ms are the slowest hundredth.
        for (var i = 0; i < 300; i++) window.Add(0.010f);
        // The window then holds about 200 frames, whose nearest rank for 99% is the second or
        // third slowest, so three frames of 30 ms decide it.
        for (var i = 0; i < 3; i++) window.Add(0.030f);

        Assert.InRange(window.Count, 195, 201);
        Assert.Equal(30f, window.P99Ms(), 3);
    }

    [Fact]
    public void AFullRing_DropsItsOldestFrame_AndFramesOfNoTimeAreLeftOut()
    {
        var window = new FrameTimeWindow(windowSeconds: 60f, maxFrames: 4);
        // Still held, this frame would make the result 500 ms.
        window.Add(0.5f);
        foreach (var s in new[] { 0.001f, 0.002f, 0.003f, 0.004f, 0f, float.NaN }) window.Add(s);

        Assert.Equal(4, window.Count);
        Assert.Equal(4f, window.P99Ms(), 3);
    }

    [Fact]
    public void Adding_AllocatesNothing_AndClearEmptiesIt()
    {
        var window = new FrameTimeWindow(5f, 2048);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            window.Add(i % 50 == 0 ? 0.1f : 0.0167f);
            if (i % 30 == 0) window.P99Ms();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        window.Clear();

        Assert.Equal((0, 0f), (window.Count, window.P99Ms()));
    }
}
