using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Listeners of a control's event (a button's click). Each listener runs guarded: one that throws is
/// reported and the others still run. Adding a listener while the event runs takes effect next time.
/// </summary>
public sealed class UiEvent
{
    private readonly Component? owner;
    private Action[] listeners = Array.Empty<Action>();

    public UiEvent(Component? owner = null) => this.owner = owner;

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = CopyOnWriteArray.With(listeners, listener);
    }

    public void RemoveListener(Action listener) => listeners = CopyOnWriteArray.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { EngineLoop.ReportException(e, owner); }
        }
    }
}
