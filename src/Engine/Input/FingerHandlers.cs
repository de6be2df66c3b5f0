using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Subscribers of one finger event, kept copy on write (see <see cref="CopyOnWriteArray"/>). Each handler is
/// guarded on its own, so one that throws does not keep the finger from the others.
/// </summary>
internal sealed class FingerHandlers
{
    private Action<Finger>[] handlers = Array.Empty<Action<Finger>>();

    public int Count => handlers.Length;

    public void Add(Action<Finger>? handler)
    {
        if (handler is not null) handlers = CopyOnWriteArray.With(handlers, handler);
    }

    public void Remove(Action<Finger>? handler)
    {
        if (handler is not null) handlers = CopyOnWriteArray.Without(handlers, handler);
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
