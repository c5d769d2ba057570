namespace Varnquist.Engine;

/// <summary>Listeners added and removed at run time; a listener removed while the event runs is still called this once.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = [];
    bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) { listeners.Add(listener); changed = true; }

    public void RemoveListener(Action listener) { if (listeners.Remove(listener)) changed = true; }

    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    public void Invoke()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (var l in snapshot) l();
    }
}

/// <summary>Listeners that receive a value (a slider's value, a toggle's state, a drop-down's index).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = [];
    bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) { listeners.Add(listener); changed = true; }

    public void RemoveListener(Action<T> listener) { if (listeners.Remove(listener)) changed = true; }

    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    public void Invoke(T value)
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (var l in snapshot) l(value);
    }
}
