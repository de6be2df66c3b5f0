/*
 * Checks the switching off of an object at the end of a frame, and its later return through
 * ActivateAsNew. Recorder behaviours write their callbacks into a static journal, and their
 * OnUpdate hooks make the requests from inside a running frame. The tests clear the journal after
 * the setup frames, so the asserts compare just the callbacks of the frames that matter.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class DeactivateAtEndOfFrameTests
{
    private const float Dt = 1f / 60f;

    public DeactivateAtEndOfFrameTests()
    {
        EngineLoop.Reset();
        Recorder.Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void TheObject_LivesOutItsFrame_AndIsSwitchedOffAmongTheDestroys_InTheOrderTheyWereAsked()
    {
        var first = new GameObject("First").AddComponent<Recorder>();
        var kept = new GameObject("Kept").AddComponent<Recorder>();
        var last = new GameObject("Last").AddComponent<Recorder>();
        // This frame uses up the Awake, OnEnable and Start callbacks, which would otherwise stand
        // in the expected list.
        EngineLoop.Step(Dt);
        Recorder.Journal.Clear();
        first.OnUpdate = r => EngineObject.Destroy(r.gameObject);
        kept.OnUpdate = r => r.gameObject.DeactivateAtEndOfFrame();
        last.OnUpdate = r => EngineObject.Destroy(r.gameObject);

        EngineLoop.Step(Dt);

        // Kept's OnDisable falls between the two destroys, so both kinds of request are carried
        // out in one order of asking, after every LateUpdate.
        Assert.Equal(new[]
        {
            "Update First", "Update Kept", "Update Last",
            "LateUpdate First", "LateUpdate Kept", "LateUpdate Last",
            "OnDisable First", "OnDestroy First", "OnDisable Kept", "OnDisable Last", "OnDestroy Last",
        }, Recorder.Journal);
        // The comparison with null tells whether the engine object was destroyed, not whether the
        // variable is empty.
        Assert.False(kept == null);
        Assert.False(kept.gameObject.activeSelf);
    }

    [Fact]
    public void ADestroyAskedWhileTheObjectWaitsToBeSwitchedOff_Wins()
    {
        var kept = new GameObject("Kept").AddComponent<Recorder>();
        kept.gameObject.DeactivateAtEndOfFrame();
        // Asked second, yet it must not be dropped because the object is already waiting for the
        // end of the frame.
        EngineObject.Destroy(kept.gameObject);

        EngineLoop.Step(Dt);

        Assert.True(kept == null);
    }

    [Fact]
    public void AKeptObjectSwitchedOnAsNew_StartsAgainBeforeItsNextUpdate_AndIsNotWokenAgain()
    {
        var kept = new GameObject("Kept").AddComponent<Recorder>();
        EngineLoop.Step(Dt);
        kept.gameObject.SetActive(false);
        Recorder.Journal.Clear();
        var switcher = new GameObject("Switcher").AddComponent<Recorder>();
        EngineLoop.Step(Dt);
        switcher.OnUpdate = _ => kept.gameObject.ActivateAsNew();
        Recorder.Journal.Clear();

        EngineLoop.Step(Dt);
        // Kept is enabled at once in the first frame, during Switcher's Update, but gets no Update
        // or LateUpdate there. In the second it gets Start a second time, ahead of the updates,
        // and no Awake.
        EngineLoop.Step(Dt);

        Assert.Equal(new[]
        {
            "Update Switcher", "OnEnable Kept", "LateUpdate Switcher",
            "Start Kept", "Update Kept", "Update Switcher", "LateUpdate Kept", "LateUpdate Switcher",
        }, Recorder.Journal);
    }
}
