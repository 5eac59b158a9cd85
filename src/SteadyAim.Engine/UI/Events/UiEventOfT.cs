namespace SteadyAim.Engine;

/// <summary>An event that passes a value, such as a slider's new value or a selected object.</summary>
public sealed class UiEvent<T> : UiEventBase
{
    private readonly RuntimeListeners<Action<T>> runtime = new();

    protected override Type? ValueType => typeof(T);

    public int RuntimeListenerCount => runtime.Count;

    public void AddListener(Action<T> listener) => runtime.Add(listener);

    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    /// <summary>Removes the listeners added by code; persistent ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Calls the persistent listeners, then the runtime ones, in the order they were added.</summary>
    public void Invoke(T value)
    {
        InvokePersistent(value);
        var listeners = runtime.Snapshot();
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    /// <summary>A copy with the persistent listeners moved to new targets; runtime listeners are not copied.</summary>
    public UiEvent<T> CopyRemapped(Func<Component, Component?> remap)
    {
        var copy = new UiEvent<T>();
        CopyPersistentInto(copy, remap);
        return copy;
    }
}
