/*
 * Covers a measuring window for frame rates that tracks mean, minimum, maximum and elapsed time.
 * Samples and seconds are fed in separately, and the mean comes from the running total and the
 * sample count. Reset starts a new window while the count of resets lives on across windows.
 */
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

public class FpsContextTests
{
    /// <summary>
    /// The mean is a whole number, cut down: 59 and 60 average 59.5 and give 59.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 60, 45 }, 45, 30, 60)]
    [InlineData(new[] { 59, 60 }, 59, 59, 60)]
    [InlineData(new[] { 10 }, 10, 10, 10)]
    public void UpdateFpsData_KeepsTheWindowFigures(int[] samples, int mean, int min, int max)
    {
        var fps = new FpsContext();

        foreach (var sample in samples) fps.UpdateFpsData(sample);

        Assert.Equal(samples.Length, fps.updateCount);
        Assert.Equal(mean, fps.Mean);
        Assert.Equal(min, fps.Min);
        Assert.Equal(max, fps.Max);
    }

    [Fact]
    public void NewWindow_HoldsTheExtremesAndAZeroMean()
    {
        var fps = new FpsContext();

        // Starting at the opposite extremes lets the first sample set both minimum and maximum.
        // The mean must be 0 here rather than a division by a zero count.
        Assert.Equal(int.MaxValue, fps.Min);
        Assert.Equal(int.MinValue, fps.Max);
        Assert.Equal(0, fps.Mean);
    }

    [Fact]
    public void Reset_ClearsTheWindowAndCountsIt()
    {
        var fps = new FpsContext();
        fps.UpdateFpsData(30);
        fps.UpdateSeconds(299.9f);

        fps.Reset();
        // The second reset hits an already empty window and is still counted, which makes
        // ResetTimes 2.
        fps.Reset();

        Assert.Equal(2147483647, fps.Min);
        Assert.Equal(int.MinValue, fps.Max);
        Assert.Equal(0, fps.updateCount);
        Assert.Equal(0, fps.totalFps);
        Assert.Equal(0, fps.Mean);
        Assert.Equal(0, fps.Seconds);
        Assert.Equal(0f, fps.totalTime);
        Assert.Equal(2, fps.ResetTimes);
    }

    [Fact]
    public void UpdateSeconds_TruncatesTheWindowTime()
    {
        var fps = new FpsContext();

        fps.UpdateSeconds(0.6f);
        // The fraction of the first step must survive: 0.6 + 0.6 = 1.2 gives 1, where cutting each
        // step would give 0.
        fps.UpdateSeconds(0.6f);

        Assert.Equal(1, fps.Seconds);
    }
}
