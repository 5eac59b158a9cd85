namespace SteadyAim.Engine;

/// <summary>An event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase
{
    private readonly RuntimeListeners<Action> runtime = new();

    protected override Type? ValueType => null;

    public int RuntimeListenerCount => runtime.Count;

    public void AddListener(Action listener) => runtime.Add(listener);

    public void RemoveListener(Action listener) => runtime.Remove(listener);

    /// <summary>Removes the listeners added by code; persistent ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Calls the persistent listeners, then the runtime ones, in the order they were added.</summary>
    public void Invoke()
    {
        InvokePersistent<object?>(null);
        var listeners = runtime.Snapshot();
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }

    /// <summary>
    /// A copy with the persistent listeners moved to new targets through <paramref name="remap"/> (return the same
    /// component to keep a target). Runtime listeners belong to the code that added them and are not copied.
    /// </summary>
    public UiEvent CopyRemapped(Func<Component, Component?> remap)
    {
        var copy = new UiEvent();
        CopyPersistentInto(copy, remap);
        return copy;
    }
}
