namespace SteadyAim.Engine;

/// <summary>
/// What <see cref="UiEvent"/> and <see cref="UiEvent{T}"/> share: persistent listeners (target and method name,
/// as scenes bind them), called before the runtime listeners that code adds.
/// </summary>
public abstract class UiEventBase
{
    private readonly List<PersistentListener> persistent = new();

    public IReadOnlyList<PersistentListener> PersistentListeners => persistent;

    /// <summary>The value type passed to listeners, or null for events without one.</summary>
    protected abstract Type? ValueType { get; }

    /// <summary>Binds a public method that takes nothing (or, on valued events, the event's value when it takes one). False when the method is missing.</summary>
    public bool AddPersistentListener(Component target, string methodName)
    {
        var argument = ValueType != null && PersistentListener.HasMethodTaking(target, methodName, ValueType)
            ? PersistentArgument.EventValue
            : PersistentArgument.None;
        return Add(target, methodName, argument, null);
    }

    /// <summary>Binds a public method taking an int, called with <paramref name="argument"/>.</summary>
    public bool AddPersistentListener(Component target, string methodName, int argument) => Add(target, methodName, PersistentArgument.Int, argument);

    public bool AddPersistentListener(Component target, string methodName, float argument) => Add(target, methodName, PersistentArgument.Float, argument);

    public bool AddPersistentListener(Component target, string methodName, string argument) => Add(target, methodName, PersistentArgument.String, argument);

    public bool AddPersistentListener(Component target, string methodName, bool argument) => Add(target, methodName, PersistentArgument.Bool, argument);

    public void RemoveAllPersistentListeners() => persistent.Clear();

    private bool Add(Component target, string methodName, PersistentArgument argument, object? value)
    {
        var listener = PersistentListener.Create(target, methodName, argument, value, ValueType);
        persistent.Add(listener);
        return listener.IsResolved;
    }

    /// <summary>Calls every resolved persistent listener; <paramref name="value"/> is used by those that take the event's value.</summary>
    protected void InvokePersistent<T>(T value)
    {
        for (int i = 0; i < persistent.Count; i++)
        {
            var listener = persistent[i];
            if (listener.ValueCall is Action<T> withValue) withValue(value);
            else listener.Call?.Invoke();
        }
    }

    /// <summary>Copies the persistent listeners into another event, each target passed through <paramref name="remap"/>.</summary>
    protected void CopyPersistentInto(UiEventBase copy, Func<Component, Component?> remap)
    {
        foreach (var listener in persistent)
        {
            var target = listener.Target == null ? null : remap(listener.Target);
            if (target == null)
            {
                Log.Error($"UI event copy: no target for {listener}; listener dropped.");
                continue;
            }
            copy.persistent.Add(listener.Retarget(target, ValueType));
        }
    }
}
