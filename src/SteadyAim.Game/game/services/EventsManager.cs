using SteadyAim.Engine;

/// <summary>The economy event: raised when the coins or the level number may have changed.</summary>
public class EventsManager : Component
{
    // A plain list rather than a multicast delegate, so counters that come and go with their panels allocate nothing.
    private static readonly List<Action?> handlers = new();
    private static readonly object gate = new();
    private static int raising;

    /// <summary>Subscribing and unsubscribing take a lock, so they are safe from any thread; unsubscribing removes the last equal handler.</summary>
    public static event Action isUpdateEconomy
    {
        add
        {
            lock (gate) handlers.Add(value);
        }
        remove
        {
            lock (gate)
            {
                int i = handlers.LastIndexOf(value);
                if (i < 0) return;
                // A raise under way walks the list by index, so the slot is emptied now and closed up after it.
                if (raising > 0) handlers[i] = null;
                else handlers.RemoveAt(i);
            }
        }
    }

    /// <summary>Calls every subscriber in subscription order; one subscribed during the raise waits for the next, one removed is skipped.</summary>
    public static void UpdateEconomy()
    {
        int count;
        lock (gate)
        {
            count = handlers.Count;
            raising++;
        }
        try
        {
            for (int i = 0; i < count; i++)
            {
                Action? handler;
                lock (gate) handler = handlers[i];
                handler?.Invoke();
            }
        }
        finally
        {
            lock (gate)
                if (--raising == 0) handlers.RemoveAll(static h => h == null);
        }
    }
}
