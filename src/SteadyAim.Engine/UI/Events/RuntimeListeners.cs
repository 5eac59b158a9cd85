/*
 * Keeps listeners in a list and gives the events' Invoke loops an array copy, so adding or
 * removing during a call takes effect from the next Invoke.
 */
namespace SteadyAim.Engine;

/// <summary>Listeners added by code, with a snapshot rebuilt only after changes so invoking allocates nothing.</summary>
internal sealed class RuntimeListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new();
    private TDelegate[] snapshot = Array.Empty<TDelegate>();
    private bool dirty;

    public int Count => listeners.Count;

    public void Add(TDelegate listener)
    {
        // Invoke calls the entries without a check, so null must stop here.
        if (listener == null) return;
        listeners.Add(listener);
        dirty = true;
    }

    public void Remove(TDelegate listener)
    {
        // Only the first equal delegate goes; one added twice still runs once.
        if (listeners.Remove(listener)) dirty = true;
    }

    public void Clear()
    {
        listeners.Clear();
        dirty = true;
    }

    public TDelegate[] Snapshot()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
