using SteadyAim.Engine;

/// <summary>The economy event: raised when the coins or the level number may have changed.</summary>
public class EventsManager : Component
{
    private static Action? handlers;

    /// <summary>Subscribing and unsubscribing retry a compare-and-swap, so they are safe from any thread.</summary>
    public static event Action isUpdateEconomy
    {
        add => Swap(value, static (list, h) => list + h);
        remove => Swap(value, static (list, h) => list - h);
    }

    /// <summary>Calls every subscriber in subscription order; reads the list once.</summary>
    public static void UpdateEconomy() => Volatile.Read(ref handlers)?.Invoke();

    private static void Swap(Action handler, Func<Action?, Action, Action?> change)
    {
        Action? seen = Volatile.Read(ref handlers);
        while (true)
        {
            var updated = change(seen, handler);
            var found = Interlocked.CompareExchange(ref handlers, updated, seen);
            if (ReferenceEquals(found, seen)) return;
            seen = found;
        }
    }
}
