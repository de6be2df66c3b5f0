using System.Collections;
using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// A component the engine ticks. Besides the component callbacks it gets <see cref="Start"/> once before
/// its first <see cref="Update"/>, <see cref="Update"/> and <see cref="LateUpdate"/> every frame while
/// active and enabled, the physics reports of its object, and timed routines
/// (<see cref="StartCoroutine"/>). The order within a frame is written down on <see cref="EngineLoop"/>.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool started;
    internal bool queuedForStart;
    internal int registryIndex = -1;

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Called when the window gains (true) or loses (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Starts a timed routine owned by this behaviour. It runs at once up to its first yield;
    /// it ends when it finishes, when stopped, or when the owning object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    internal void CallStart() => Lifecycle.Guard(this, static c => ((Behaviour)c).Start());

    internal void CallUpdate() => Lifecycle.Guard(this, static c => ((Behaviour)c).Update());

    internal void CallLateUpdate() => Lifecycle.Guard(this, static c => ((Behaviour)c).LateUpdate());

    internal void CallApplicationQuit() => Lifecycle.Guard(this, static c => ((Behaviour)c).OnApplicationQuit());

    internal void CallApplicationFocus(bool focus)
    {
        try { OnApplicationFocus(focus); }
        catch (Exception e) { EngineLoop.ReportException(e, this); }
    }

    /// <summary>Delivers a physics report; called by the physics step.</summary>
    internal void CallTrigger(TriggerPhase phase, Collider other)
    {
        if (!live) return;
        var probe = EngineLoop.Probe;
        probe?.Enter(this);
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: OnTriggerEnter(other); break;
                case TriggerPhase.Stay: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception e) { EngineLoop.ReportException(e, this); }
        probe?.Leave(this);
    }

    internal void CallCollisionEnter(Collision collision)
    {
        if (!live) return;
        var probe = EngineLoop.Probe;
        probe?.Enter(this);
        try { OnCollisionEnter(collision); }
        catch (Exception e) { EngineLoop.ReportException(e, this); }
        probe?.Leave(this);
    }
}
