namespace Engine.Core;

/// <summary>
/// The frame. One call of <see cref="Step"/> runs, in this order:
/// <list type="number">
/// <item>Start of every behaviour that became active and enabled since the last frame (in the order it did);</item>
/// <item>input events (systems' <see cref="EngineSystem.Input"/>);</item>
/// <item>one physics step: bodies move, trigger and collision callbacks;</item>
/// <item>Update of every active, enabled, started behaviour;</item>
/// <item>timed routines resumed;</item>
/// <item>systems' <see cref="EngineSystem.AfterUpdate"/>: navigation agents, animators, tweens, particles;</item>
/// <item>LateUpdate of every active, enabled, started behaviour;</item>
/// <item>systems' <see cref="EngineSystem.AfterLateUpdate"/>, then the backend draws;</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>objects deactivated at the end of the frame, then deferred destroys and timed destroys that are due;</item>
/// <item>a requested scene switch.</item>
/// </list>
/// Every callback is guarded: an exception is logged with its stack, handed to <see cref="CrashReporter"/>,
/// counted in <see cref="ErrorsCaught"/>, and the frame goes on. <see cref="Run"/> is the game's loop around
/// it: the backend's events are polled before each step and the frame is handed on to be shown after it. A
/// window shows it only as the next frame begins to draw, after that frame's input, physics and updates ran,
/// so the simulation runs while the driver rasterises; the order above is the same either way.
/// </summary>
public static partial class EngineLoop
{
    private static readonly List<Behaviour> behaviours = new();
    private static readonly List<Behaviour> startQueue = new();
    private static readonly List<Behaviour> startBatch = new();
    private static readonly List<EngineSystem> systems = new();
    private static readonly List<EngineObject> destroyQueue = new();
    private static readonly List<(EngineObject obj, float at)> timedDestroys = new();
    private static bool behavioursDirty;
    private static bool quitRequested;

    /// <summary>The window, or <see cref="NullBackend"/> when headless.</summary>
    public static IBackend Backend { get; set; } = new NullBackend();

    /// <summary>Receives every exception a callback threw (crash reports).</summary>
    public static Action<Exception>? CrashReporter { get; set; }

    /// <summary>Exceptions caught in callbacks since the last reset.</summary>
    public static int ErrorsCaught { get; private set; }

    public static bool QuitRequested => quitRequested;

    /// <summary>Told around each behaviour and system callback; null in the game (see <see cref="ICallbackProbe"/>).</summary>
    public static ICallbackProbe? Probe { get; set; }

    /// <summary>Live behaviours (for reports and benchmarks).</summary>
    public static int BehaviourCount => behaviours.Count;

    /// <summary>Adds a subsystem once; later calls with the same instance do nothing.</summary>
    public static void AddSystem(EngineSystem system)
    {
        if (systems.Contains(system)) return;
        var index = systems.Count;
        while (index > 0 && systems[index - 1].Order > system.Order) index--;
        systems.Insert(index, system);
    }

    /// <summary>Clears every scene, object, routine, clock and counter. Systems stay and reset themselves.</summary>
    public static void Reset()
    {
        behaviours.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        timedDestroys.Clear();
        Coroutines.Reset();
        Lifecycle.Reset();
        SceneManager.Reset();
        Time.Reset();
        ErrorsCaught = 0;
        quitRequested = false;
        CrashReporter = null;
        Backend = new NullBackend();
        for (var i = 0; i < systems.Count; i++) systems[i].OnReset();
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> wall seconds.</summary>
    public static void Step(float unscaledDeltaTime)
    {
        Time.Advance(unscaledDeltaTime);
        RunStarts();
        RunSlot(SystemSlot.Input);
        RunSlot(SystemSlot.Physics);
        Tick(late: false);
        Coroutines.Resume(endOfFrame: false);
        RunSlot(SystemSlot.AfterUpdate);
        Tick(late: true);
        RunSlot(SystemSlot.AfterLateUpdate);
        try { Backend.Render(); }
        catch (Exception e) { ReportException(e, null); }
        Coroutines.Resume(endOfFrame: true);
        RunDestroys();
        SceneManager.RunPendingSwitch();
        if (behavioursDirty) CompactBehaviours();
    }

    /// <summary>Asks the loop to stop after this frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Tells every behaviour the window gained or lost the focus.</summary>
    public static void SendApplicationFocus(bool hasFocus)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is not null && b.isActiveAndEnabled) b.CallApplicationFocus(hasFocus);
        }
    }

    public static void SendApplicationQuit()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is not null && !b.IsDestroyed) b.CallApplicationQuit();
        }
    }

    /// <summary>Logs an exception from a callback and passes it on to the crash reporter.</summary>
    public static void ReportException(Exception e, Component? source)
    {
        ErrorsCaught++;
        var where = source is null ? "" : $" in {source.GetType().Name} on '{SafeName(source)}'";
        Log.Error($"Exception{where}: {e}");
        try { CrashReporter?.Invoke(e); }
        catch (Exception inner) { Log.Error($"Crash reporter failed: {inner.Message}"); }
    }

    /// <summary>
    /// A scene whose builder threw: counted, and logged as "Scene 'NAME' cannot be built: …". A data error
    /// (<see cref="InvalidDataException"/>, a refused content file) is logged with its message alone, since its
    /// stack says nothing to the designer who fixes the file; any other exception is a fault of the code and is
    /// logged with its stack and handed to <see cref="CrashReporter"/>.
    /// </summary>
    internal static void ReportSceneFailure(Scene scene, Exception e)
    {
        ErrorsCaught++;
        scene.buildError = e.Message;
        if (e is InvalidDataException)
        {
            Log.Error($"Scene '{scene.name}' cannot be built: {e.Message}");
            return;
        }
        Log.Error($"Scene '{scene.name}' cannot be built: {e}");
        try { CrashReporter?.Invoke(e); }
        catch (Exception inner) { Log.Error($"Crash reporter failed: {inner.Message}"); }
    }

    private static string SafeName(Component c) => c.gameObject is null ? "?" : c.gameObject.name;

    internal static void Register(Behaviour b)
    {
        b.registryIndex = behaviours.Count;
        behaviours.Add(b);
    }

    internal static void Unregister(Behaviour b)
    {
        var i = b.registryIndex;
        if (i >= 0 && i < behaviours.Count && ReferenceEquals(behaviours[i], b))
        {
            behaviours[i] = null!;
            behavioursDirty = true;
        }
        b.registryIndex = -1;
    }

    internal static void QueueStart(Behaviour b)
    {
        if (b.started || b.queuedForStart) return;
        b.queuedForStart = true;
        startQueue.Add(b);
    }

    internal static void NotifySceneUnloaded(Scene scene)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try { systems[i].OnSceneUnloaded(scene); }
            catch (Exception e) { ReportException(e, null); }
        }
    }

    internal static void ScheduleDestroy(EngineObject obj, float seconds)
    {
        // A destroy asked of an object waiting to be switched off wins.
        if (seconds <= 0f && obj is GameObject go) go.deactivatePending = false;
        if (seconds > 0f) timedDestroys.Add((obj, Time.time + seconds));
        else if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    // In the destroy queue, so that objects leave the world in the order they were done with, kept or not.
    internal static void ScheduleDeactivate(GameObject go)
    {
        if (destroyQueue.Contains(go)) return;
        go.deactivatePending = true;
        destroyQueue.Add(go);
    }

    /// <summary>Destroys an object or component now: OnDisable and OnDestroy, children first for objects.</summary>
    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj is GameObject go) DestroyObject(go);
        else if (obj is Component c)
        {
            if (c is Transform) DestroyObject(c.gameObject);
            else
            {
                Lifecycle.DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
            }
        }
    }

    private static void Deactivate(GameObject go)
    {
        go.deactivatePending = false;
        if (!go.IsDestroyed) go.SetActive(false);
    }

    private static void DestroyObject(GameObject go)
    {
        var children = go.transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyObject(children[i].gameObject);
        var comps = go.Components;
        for (var i = comps.Count - 1; i >= 0; i--) Lifecycle.DestroyComponent(comps[i]);
        go.IsDestroyed = true;
        var parent = go.transform.parent;
        if (parent is null) go.scene.RemoveRoot(go);
        else parent.Children.Remove(go.transform);
    }

    private static void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        for (var i = 0; i < startBatch.Count; i++)
        {
            var b = startBatch[i];
            b.queuedForStart = false;
            if (b.IsDestroyed || b.started) continue;
            // A behaviour switched off before its first frame starts when it is next enabled.
            if (!b.isActiveAndEnabled) continue;
            b.started = true;
            b.CallStart();
        }
        startBatch.Clear();
    }

    private static void Tick(bool late)
    {
        var count = behaviours.Count;
        var probe = Probe;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b is null || !b.started || !b.isActiveAndEnabled) continue;
            probe?.Enter(b);
            if (late) b.CallLateUpdate();
            else b.CallUpdate();
            probe?.Leave(b);
        }
    }

    private static void RunSlot(SystemSlot slot)
    {
        var probe = Probe;
        for (var i = 0; i < systems.Count; i++)
        {
            probe?.Enter(systems[i]);
            GuardSystem(systems[i], slot);
            probe?.Leave(systems[i]);
        }
    }

    private static void GuardSystem(EngineSystem s, SystemSlot slot)
    {
        try
        {
            switch (slot)
            {
                case SystemSlot.Input: s.Input(); break;
                case SystemSlot.Physics: s.PhysicsStep(Time.deltaTime); break;
                case SystemSlot.AfterUpdate: s.AfterUpdate(); break;
                default: s.AfterLateUpdate(); break;
            }
        }
        catch (Exception e) { ReportException(e, null); }
    }

    private static void RunDestroys()
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.time < timedDestroys[i].at) continue;
            var obj = timedDestroys[i].obj;
            timedDestroys.RemoveAt(i);
            if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
        }
        // Destroys asked during OnDestroy land in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (obj is GameObject { deactivatePending: true } kept) Deactivate(kept);
            else DestroyNow(obj);
        }
        destroyQueue.Clear();
    }

    private static void CompactBehaviours()
    {
        var write = 0;
        for (var read = 0; read < behaviours.Count; read++)
        {
            var b = behaviours[read];
            if (b is null) continue;
            b.registryIndex = write;
            behaviours[write++] = b;
        }
        behaviours.RemoveRange(write, behaviours.Count - write);
        behavioursDirty = false;
    }
}
