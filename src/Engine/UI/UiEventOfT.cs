/*
 * Keeps the callbacks in an array that adding and removing replace through the field, while Invoke
 * hands one value to each callback in array order.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>Listeners of a control's event with a value (a slider's new value); guarded like <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly Component? owner;
    /// <summary>
    /// Starts empty, not null, so the count and Invoke work before a listener is added.
    /// </summary>
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public UiEvent(Component? owner = null) => this.owner = owner;

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = CopyOnWriteArray.With(listeners, listener);
    }

    public void RemoveListener(Action<T> listener) => listeners = CopyOnWriteArray.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        // Holds the array this call began with: a listener removed by an earlier one still runs
        // this time.
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception e) { EngineLoop.ReportException(e, owner); }
        }
    }
}
