using Engine.Core;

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
        var grown = new Action[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    public void RemoveListener(Action listener)
    {
        var at = Array.LastIndexOf(listeners, listener);
        if (at < 0) return;
        var shrunk = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, at);
        Array.Copy(listeners, at + 1, shrunk, at, listeners.Length - at - 1);
        listeners = shrunk;
    }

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
