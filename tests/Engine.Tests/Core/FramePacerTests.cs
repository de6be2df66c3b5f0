using System.Diagnostics;
using Engine.Core;

namespace Engine.Tests.Core;

public class FramePacerTests
{
    private static readonly long Period = Stopwatch.Frequency / 60;

    // Frames asked for at the given times (in periods after the first); each due time, in periods.
    [Theory]
    [InlineData(new[] { 0.0, 0.2, 1.1, 2.3 }, new[] { 0.0, 1.0, 2.0, 3.0 })]
    // Late by half a period: due at once, and the next keeps the schedule, so it waits the shorter.
    [InlineData(new[] { 0.0, 1.5, 1.6 }, new[] { 0.0, 1.0, 2.0 })]
    // Over a whole period late: the schedule starts again at that frame rather than rushing the next ones.
    [InlineData(new[] { 0.0, 3.5, 3.6, 4.2 }, new[] { 0.0, 3.5, 4.5, 5.5 })]
    public void NextDue_KeepsOnePeriodBetweenDueTimes_UntilAFrameIsAWholePeriodLate(double[] asked, double[] due)
    {
        var pacer = new FramePacer();
        var start = Stopwatch.Frequency * 10;

        for (var i = 0; i < asked.Length; i++)
        {
            var at = pacer.NextDue(start + (long)(asked[i] * Period), 60);
            Assert.Equal(due[i], (at - start) / (double)Period, 3);
        }
    }

    [Fact]
    public void NextDue_Unpaced_IsAlwaysNow_AndARateSetAgainStartsItsScheduleAfresh()
    {
        var pacer = new FramePacer();
        var start = Stopwatch.Frequency * 10;
        pacer.NextDue(start, 60);

        Assert.Equal(start + 5, pacer.NextDue(start + 5, 0));
        Assert.Equal(start + 7, pacer.NextDue(start + 7, 60));
        Assert.Equal(start + 7 + Period, pacer.NextDue(start + 8, 60));
        // Another rate: that frame sets the new schedule.
        Assert.Equal(start + 9, pacer.NextDue(start + 9, 30));
        Assert.Equal(start + 9 + Stopwatch.Frequency / 30, pacer.NextDue(start + 10, 30));
    }

    [Fact]
    public void Wait_HoldsFramesToTheRate()
    {
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        // The first frame sets the schedule, at once.
        pacer.Wait(200);

        for (var i = 0; i < 4; i++) pacer.Wait(200);

        // Four periods of 5 ms at the least; the upper side is left to the benchmarks.
        var elapsedMs = clock.Elapsed.TotalMilliseconds;
        Assert.True(elapsedMs >= 20.0, $"{elapsedMs} ms");
    }
}
