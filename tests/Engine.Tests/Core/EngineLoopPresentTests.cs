/*
 * Checks the frame costs that EngineLoop.Run hands to its observer: the interval between frames
 * shown, and a step time without the wait for the screen. ShowingBackend makes up evenly spaced
 * present times and really spins in Render, while Costs stores what it is told at the end of each
 * frame. Run collects a present through TryTakePresent, and an interval needs two of them.
 */
using System.Diagnostics;
using Engine.Core;

namespace Engine.Tests.Core;

public class EngineLoopPresentTests
{
    public EngineLoopPresentTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Run_TellsTheIntervalsBetweenFramesShown_AndLeavesTheWaitForTheScreenOutOfTheStep()
    {
        var backend = new ShowingBackend();
        EngineLoop.Backend = backend;
        var observer = new Costs();

        EngineLoop.Run(maxFrames: 4, fixedDeltaTime: 0.02f, observer);

        // The first frame shows nothing; the second shows the first, with nothing shown before it.
        Assert.Equal([null, null, 10f, 10f], observer.costs.Select(c => c.presentIntervalMilliseconds).ToArray());
        // Render spins for 30 ms from the second frame on, so a step that counted the wait would
        // exceed the upper bound of 29 ms.
        Assert.All(observer.costs, c => Assert.InRange(c.stepMilliseconds, 0f, ShowingBackend.WaitMs - 1));
    }

    [Fact]
    public void Run_Headless_TellsNoInterval()
    {
        var observer = new Costs();

        EngineLoop.Run(maxFrames: 3, fixedDeltaTime: 0.02f, observer);

        Assert.All(observer.costs, c => Assert.Null(c.presentIntervalMilliseconds));
    }

    private sealed class Costs : IFrameObserver
    {
        public readonly List<FrameCost> costs = new();

        public bool FrameStarting(int frame) => true;

        public void FrameDrawn(int frame) { }

        public void FrameEnded(int frame, in FrameCost cost) => costs.Add(cost);
    }

    /// <summary>Shows the frame before as each frame begins to draw, as the window does: it waits
    /// <see cref="WaitMs"/> for it there, and the frames come out 10 ms apart.</summary>
    private sealed class ShowingBackend : IBackend
    {
        public const float WaitMs = 30f;

        private readonly long origin = Stopwatch.GetTimestamp();
        private int rendered;
        private FramePresent? shown;

        public bool ShouldClose => false;

        public void PollEvents() { }

        public void Render()
        {
            // The first call has no earlier frame to show, so it leaves no present and does not
            // wait.
            if (rendered++ == 0) return;
            var start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < WaitMs) Thread.SpinWait(64);
            // The time is computed, not measured, so the intervals come out exact whatever the
            // spin took. The counter is already raised: the second call gives origin + 20 ms and
            // the third origin + 30 ms, 10 ms apart.
            var at = origin + rendered * Stopwatch.Frequency / 100;
            shown = new FramePresent(at, Stopwatch.GetTimestamp() - start);
        }

        public void TakeScreenshot(string path) { }

        public float PaceFrame() => 0.02f;

        public bool TryTakePresent(out FramePresent present)
        {
            present = shown ?? default;
            var had = shown is not null;
            // A present is handed out once; without this a frame that showed nothing new would
            // report the old one again.
            shown = null;
            return had;
        }

        public void Shutdown() { }
    }
}
