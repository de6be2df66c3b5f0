using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Subscribers of one finger event. Copy on write: subscribing allocates (rare), raising does not, and a
/// handler that subscribes or unsubscribes while the event runs changes the next raise, not this one.
/// Each handler is guarded on its own, so one that throws does not keep the finger from the others.
/// </summary>
internal sealed class FingerHandlers
{
    private Action<Finger>[] handlers = Array.Empty<Action<Finger>>();

    public int Count => handlers.Length;

    public void Add(Action<Finger>? handler)
    {
        if (handler is null) return;
        var grown = new Action<Finger>[handlers.Length + 1];
        handlers.CopyTo(grown, 0);
        grown[^1] = handler;
        handlers = grown;
    }

    public void Remove(Action<Finger>? handler)
    {
        if (handler is null) return;
        var at = Array.LastIndexOf(handlers, handler);
        if (at < 0) return;
        var shrunk = new Action<Finger>[handlers.Length - 1];
        Array.Copy(handlers, 0, shrunk, 0, at);
        Array.Copy(handlers, at + 1, shrunk, at, handlers.Length - at - 1);
        handlers = shrunk;
    }

    public void Clear() => handlers = Array.Empty<Action<Finger>>();

    public void Raise(Finger finger)
    {
        var current = handlers;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](finger); }
            catch (Exception e) { EngineLoop.ReportException(e, current[i].Target as Component); }
        }
    }
}
