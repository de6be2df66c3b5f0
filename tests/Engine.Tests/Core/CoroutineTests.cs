/*
 * Checks when coroutines resume and what ends them. Each test starts the iterator Mark, or an
 * outer routine that yields it, on an empty Host behaviour, then drives the frames by hand with
 * EngineLoop.Step. The shared log then shows which frame let each routine past its yield. The
 * loop, its clock and its log are static, so the constructor resets them before each test.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public class CoroutineTests
{
    private const float Dt = 0.1f;

    public CoroutineTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The begin line is written inside StartCoroutine itself, as that runs the iterator to its
    /// first yield. The end line appears only once the wait is over, so a missing end line means
    /// the routine is still held or was stopped.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string label, object? wait)
    {
        log.Add($"{label} begin");
        yield return wait;
        log.Add($"{label} end");
    }

    [Fact]
    public void WaitForSeconds_HoldsUnderTimeScaleZero_WhileRealtimeGoesOn()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var log = new List<string>();
        host.StartCoroutine(Mark(log, "game", new WaitForSeconds(0.25f)));
        host.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.25f)));
        Time.timeScale = 0f;
        // Five steps of 0.1 s pass 0.25 s of real time at the third, but add nothing to scaled
        // time, so only the realtime wait ends.
        for (var i = 0; i < 5; i++) EngineLoop.Step(Dt);
        Assert.Equal(new[] { "game begin", "real begin", "real end" }, log);

        Time.timeScale = 1f;
        // Scaled time now grows to 0.3 s in three steps, which passes the 0.25 s that was still
        // wholly owed.
        for (var i = 0; i < 3; i++) EngineLoop.Step(Dt);
        Assert.Equal("game end", log[^1]);
    }

    [Fact]
    public void WaitForSeconds_ResumesOnTheFirstFrameItsTimeIsDue()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var log = new List<string>();
        host.StartCoroutine(Mark(log, "r", new WaitForSeconds(0.3f)));
        var frames = 0;
        // Mark has logged its begin already, so the loop runs until the second line. Steps of 0.1
        // s reach 0.3 s on the third, and rounding in the sum must not cost a fourth.
        while (log.Count < 2)
        {
            EngineLoop.Step(Dt);
            frames++;
        }
        Assert.Equal(3, frames);
    }

    [Fact]
    public void NullYield_ResumesNextFrame_AndEndOfFrameAfterLateUpdateSameFrame()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var log = new List<string>();
        host.StartCoroutine(Mark(log, "null", null));
        host.StartCoroutine(Mark(log, "eof", new WaitForEndOfFrame()));
        Assert.Equal(new[] { "null begin", "eof begin" }, log);
        EngineLoop.Step(Dt);
        Assert.Equal(new[] { "null begin", "eof begin", "null end", "eof end" }, log);
    }

    [Fact]
    public void StopOne_StopAll_AndDeactivation_EndRoutines()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var log = new List<string>();
        var first = host.StartCoroutine(Mark(log, "a", null));
        host.StopCoroutine(first);
        host.StartCoroutine(Mark(log, "b", null));
        host.StopAllCoroutines();
        var other = new GameObject("Other").AddComponent<Host>();
        other.StartCoroutine(Mark(log, "c", null));
        // Deactivating the host ends its routine for good, with no call to stop it.
        other.gameObject.SetActive(false);
        EngineLoop.Step(Dt);
        EngineLoop.Step(Dt);
        Assert.Equal(new[] { "a begin", "b begin", "c begin" }, log);
        Assert.True(first.isDone);
    }

    [Fact]
    public void NestedRoutines_RunInsideTheirParent_AndDestroyEndsThem()
    {
        var host = new GameObject("Host").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as part of this routine: its begin line comes at
            // StartCoroutine, and the outer routine goes on in the same step in which the inner
            // one finishes.
            yield return Mark(log, "inner", null);
            log.Add("outer after");
            yield return new WaitForSeconds(10f);
            log.Add("never");
        }
        host.StartCoroutine(Outer());
        EngineLoop.Step(Dt);
        Assert.Equal(new[] { "inner begin", "inner end", "outer after" }, log);
        EngineObject.Destroy(host.gameObject);
        // 200 steps of 0.1 s make 20 s, twice the wait, so a routine that outlived its host would
        // have logged by now.
        for (var i = 0; i < 200; i++) EngineLoop.Step(Dt);
        Assert.DoesNotContain("never", log);
    }
}
