using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Holds a window's frames to a target rate on its own clock. Each frame is due one period after the one
/// before was due, not after it was shown: a frame that came out late is followed by a shorter wait, so the
/// rate holds on average and a sleep that overslept is not carried on. A frame more than a whole period late
/// (a stall, a dragged window) starts the schedule afresh instead of hurrying the next ones out. The wait
/// sleeps most of the way and spins the last stretch, since a sleep on a busy machine wakes a millisecond or
/// more late. Allocation-free.
/// </summary>
public sealed class FramePacer
{
    // The last stretch of a wait spent spinning, in seconds: longer than a sleep's usual lateness.
    private const double SpinSeconds = 0.0015;

    private long due;
    private long period;

    /// <summary>The timestamp (<see cref="Stopwatch"/> ticks) the next frame is due at, given the time
    /// <paramref name="now"/>; at or before <paramref name="now"/> means at once. 0 or less frames per
    /// second: no pacing.</summary>
    public long NextDue(long now, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            period = 0;
            return now;
        }
        var wanted = Stopwatch.Frequency / framesPerSecond;
        if (wanted != period || due == 0)
        {
            // The first frame at a rate sets the schedule.
            period = wanted;
            due = now;
            return due;
        }
        due += period;
        if (now - due > period) due = now;
        return due;
    }

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>.</summary>
    public void Wait(int framesPerSecond)
    {
        var until = NextDue(Stopwatch.GetTimestamp(), framesPerSecond);
        var spinTicks = (long)(SpinSeconds * Stopwatch.Frequency);
        var msTicks = Stopwatch.Frequency / 1000;
        // Whole milliseconds of sleep, as long as one still leaves the spin its stretch.
        for (var left = until - Stopwatch.GetTimestamp(); left - spinTicks >= msTicks; left = until - Stopwatch.GetTimestamp())
        {
            Thread.Sleep((int)((left - spinTicks) / msTicks));
        }
        // Yielding, so that on a machine with no core to spare the driver's threads still finishing the frame
        // (or anyone else's) get this one.
        while (Stopwatch.GetTimestamp() < until) Thread.Yield();
    }
}
