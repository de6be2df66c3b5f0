using Engine.Core;

namespace Engine.UI;

/// <summary>Listeners of a control's event with a value (a slider's new value); guarded like <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly Component? owner;
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public UiEvent(Component? owner = null) => this.owner = owner;

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    public void RemoveListener(Action<T> listener)
    {
        var at = Array.LastIndexOf(listeners, listener);
        if (at < 0) return;
        var shrunk = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, at);
        Array.Copy(listeners, at + 1, shrunk, at, listeners.Length - at - 1);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception e) { EngineLoop.ReportException(e, owner); }
        }
    }
}
