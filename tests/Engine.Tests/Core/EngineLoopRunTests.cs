/*
 * Checks the order of work in EngineLoop.Run and the ways it ends: a frame limit, a closed window,
 * a quit asked for by a behaviour, or an observer that refuses a frame. PacedBackend, the observer
 * and the journal behaviours write into one list of calls, so a single assert covers the order
 * between them. Run returns the number of frames it ran.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class EngineLoopRunTests
{
    public EngineLoopRunTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Run_TellsTheObserverOfEachFrameAfterItIsDrawnAndBeforeItIsPresented_ThenSendsTheQuit()
    {
        var backend = new PacedBackend();
        EngineLoop.Backend = backend;
        // The behaviour shares the backend's list, so the quit callback can be placed after the
        // last frame's calls.
        SceneManager.LoadScene("Quit journal", _ => new GameObject("q").AddComponent<QuitJournal>().calls = backend.Calls);
        var observer = new Observer(backend.Calls);

        var frames = EngineLoop.Run(maxFrames: 2, fixedDeltaTime: 0.02f, observer);

        Assert.Equal(2, frames);
        Assert.Equal(
            ["poll", "render 1", "drawn 1", "present", "ended 1", "poll", "render 2", "drawn 2", "present", "ended 2", "quit"],
            backend.Calls);
        Assert.All(observer.costs, c => Assert.True(c.stepMilliseconds >= 0f && c.allocatedBytes >= 0));
        // Two frames of the fixed 0.02 s: the given step overrides the 0.05 s that the backend
        // returns from PaceFrame.
        Assert.Equal(0.04f, Time.unscaledTime, 4);
    }

    [Fact]
    public void Run_WithoutFrameLimit_StopsWhenTheWindowClosesAndFollowsTheWallClock()
    {
        // PaceFrame counts the presents, so ShouldClose turns true after the fifth frame and no
        // sixth begins.
        var backend = new PacedBackend { CloseAfterPresents = 5 };
        EngineLoop.Backend = backend;

        var frames = EngineLoop.Run();

        Assert.Equal(5, frames);
        // The first frame is 1/60 s; the rest take the 0.05 s the backend measured.
        Assert.Equal(1f / 60f + 4 * 0.05f, Time.unscaledTime, 4);
    }

    [Fact]
    public void Run_StopsAtTheFrameAQuitWasAsked()
    {
        SceneManager.LoadScene("Quitting", _ => new GameObject("q").AddComponent<QuitOnThirdFrame>());

        // The frame that asks for the quit is still finished and counted, which gives 3 and not 2;
        // the limit of 100 only keeps a failing test from running on.
        var frames = EngineLoop.Run(maxFrames: 100, fixedDeltaTime: 0.02f);

        Assert.Equal(3, frames);
    }

    [Fact]
    public void Run_EndsBeforeTheFrameTheObserverRefuses()
    {
        var backend = new PacedBackend();
        EngineLoop.Backend = backend;
        var observer = new Observer(backend.Calls) { lastFrame = 2 };

        var frames = EngineLoop.Run(maxFrames: 10, fixedDeltaTime: 0.02f, observer);

        Assert.Equal(2, frames);
        // FrameStarting is asked before the backend is polled, so the refused third frame leaves
        // no trace, not even a poll.
        Assert.Equal(["poll", "render 1", "drawn 1", "present", "ended 1", "poll", "render 2", "drawn 2", "present", "ended 2"],
            backend.Calls);
    }

    private sealed class Observer(List<string> calls) : IFrameObserver
    {
        public readonly List<FrameCost> costs = new();
        /// <summary>
        /// The last frame allowed, itself included; the default never refuses one.
        /// </summary>
        public int lastFrame = int.MaxValue;

        public bool FrameStarting(int frame) => frame <= lastFrame;

        public void FrameDrawn(int frame) => calls.Add($"drawn {frame}");

        public void FrameEnded(int frame, in FrameCost cost)
        {
            calls.Add($"ended {frame}");
            costs.Add(cost);
        }
    }

    /// <summary>
    /// The only frame runs Start of LoadOnFirstFrame, which asks for the scene Next. Run must still
    /// switch to that scene and start its objects before it sends the quit. StartJournal would
    /// write "update" if the new scene were given a frame, so the two expected entries rule that
    /// out.
    /// </summary>
    [Fact]
    public void Run_StartsAScene_TheLastFrameSwitchedTo_BeforeTheQuit_WithoutAFrameOfIt()
    {
        var calls = new List<string>();
        SceneManager.SetBuildList(new[] { new SceneEntry(0, "Next", "Scenes/Next", _ => new GameObject("j").AddComponent<StartJournal>().calls = calls) });
        SceneManager.LoadScene("Leaving", _ => new GameObject("l").AddComponent<LoadOnFirstFrame>());

        EngineLoop.Run(maxFrames: 1, fixedDeltaTime: 0.02f);

        Assert.Equal(["start", "quit"], calls);
    }

    private sealed class QuitJournal : Behaviour
    {
        public List<string> calls = null!;

        protected override void OnApplicationQuit() => calls.Add("quit");
    }

    private sealed class QuitOnThirdFrame : Behaviour
    {
        protected override void Update()
        {
            // Time.frameCount is 1 during the first frame, so this fires in the third.
            if (Time.frameCount == 3) EngineLoop.Quit();
        }
    }

    private sealed class LoadOnFirstFrame : Behaviour
    {
        protected override void Start() => SceneManager.LoadSceneAsync("Next");
    }

    private sealed class StartJournal : Behaviour
    {
        public List<string> calls = null!;

        protected override void Start() => calls.Add("start");

        protected override void Update() => calls.Add("update");

        protected override void OnApplicationQuit() => calls.Add("quit");
    }
}
