/*
 * Start runs a routine up to its first real wait, and Resume, called twice in each
 * EngineLoop.Step, advances the routines whose wait is over. Advance drives a stack of nested
 * enumerators; SetWait turns what was yielded into the wait that Ready tests later. Stopping or
 * finishing only sets isDone and the dirty flag. Compact removes the entries after the walk in
 * Resume, so indexes hold while routines start or stop one another.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>
/// Runs timed routines: resumed once a frame after Update (or at the end of the frame for
/// <see cref="WaitForEndOfFrame"/>), in the order they were started.
/// </summary>
internal static class Coroutines
{
    private static readonly List<Coroutine> running = new();
    private static bool dirty;

    public static int Count => running.Count;

    public static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        // The routine runs no code here and is returned already done, so another routine that
        // yields it is not left waiting.
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            co.isDone = true;
            return co;
        }
        // Listed before its first run, so a StopAll called from inside that run finds it, and
        // routines it starts come after it.
        running.Add(co);
        Advance(co);
        return co;
    }

    public static void Stop(Coroutine co)
    {
        if (co.isDone) return;
        co.isDone = true;
        dirty = true;
    }

    public static void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (ReferenceEquals(running[i].owner, owner) && !running[i].isDone)
            {
                running[i].isDone = true;
                dirty = true;
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; those that wait for the end of the frame only
    /// when <paramref name="endOfFrame"/> is set.</summary>
    public static void Resume(bool endOfFrame)
    {
        // Routines started during this pass have already run to their first wait in Start, so they
        // are left for a later pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.isDone || !Ready(co, endOfFrame)) continue;
            Advance(co);
        }
        if (dirty) Compact();
    }

    private static bool Ready(Coroutine co, bool endOfFrame)
    {
        switch (co.wait)
        {
            case Coroutine.WaitKind.EndOfFrame: return endOfFrame;
            // Here resumeAt is a frame number: a yield in frame 10 is ready from frame 11, so a
            // routine started in Update is not resumed again in the same frame.
            case Coroutine.WaitKind.NextFrame: return !endOfFrame && co.resumeAt < Time.frameCount;
            case Coroutine.WaitKind.GameTime: return !endOfFrame && Time.time >= co.resumeAt;
            case Coroutine.WaitKind.RealTime: return !endOfFrame && Time.unscaledTime >= co.resumeAt;
            case Coroutine.WaitKind.Condition: return !endOfFrame && ((WaitUntil)co.waitingOn!).condition();
            // Stopping or an exception also sets isDone, so the waiting routine goes on in those
            // cases too.
            case Coroutine.WaitKind.Routine: return !endOfFrame && ((Coroutine)co.waitingOn!).isDone;
            default: return !endOfFrame && ((AsyncOperation)co.waitingOn!).isDone;
        }
    }

    private static void Advance(Coroutine co)
    {
        // Loops so that entering or leaving a nested enumerator costs no frame; only a wait, the
        // end, a stop or an exception leaves it.
        while (true)
        {
            if (co.stack.Count == 0)
            {
                Finish(co);
                return;
            }
            var top = co.stack.Peek();
            bool more;
            var probe = EngineLoop.Probe;
            probe?.Enter(co.owner);
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the enumerators
                // below it on the stack are not resumed.
                EngineLoop.ReportException(e, co.owner);
                Finish(co);
                return;
            }
            finally { probe?.Leave(co.owner); }
            // The call may have stopped this very routine, for instance through StopAllCoroutines,
            // so its yielded value must be ignored.
            if (co.isDone) return;
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                co.stack.Push(nested);
                continue;
            }
            SetWait(co, top.Current);
            return;
        }
    }

    private static void SetWait(Coroutine co, object? current)
    {
        co.waitingOn = current;
        switch (current)
        {
            // The due time is fixed at the yield: 2 seconds asked at time 10 resumes in the first
            // pass where Time.time is at least 12.
            case WaitForSeconds w: co.wait = Coroutine.WaitKind.GameTime; co.resumeAt = Time.time + w.seconds; break;
            case WaitForSecondsRealtime r: co.wait = Coroutine.WaitKind.RealTime; co.resumeAt = Time.unscaledTime + r.seconds; break;
            case WaitForEndOfFrame: co.wait = Coroutine.WaitKind.EndOfFrame; break;
            case WaitUntil: co.wait = Coroutine.WaitKind.Condition; break;
            case Coroutine: co.wait = Coroutine.WaitKind.Routine; break;
            case AsyncOperation: co.wait = Coroutine.WaitKind.Operation; break;
            // Null and any value not matched above wait one frame.
            default: co.wait = Coroutine.WaitKind.NextFrame; co.resumeAt = Time.frameCount; break;
        }
    }

    private static void Finish(Coroutine co)
    {
        co.isDone = true;
        dirty = true;
    }

    private static void Compact()
    {
        // RemoveAll keeps the order of the rest, which the start-order rule relies on.
        running.RemoveAll(static c => c.isDone);
        dirty = false;
    }

    public static void Reset()
    {
        running.Clear();
        dirty = false;
    }
}
