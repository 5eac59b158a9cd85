/*
 * Turns method names into reflected methods and calls them on their component when game time
 * reaches the due time. Schedule adds an entry, and Run calls the due ones, then moves finished
 * entries to a free stack for reuse. Cancelling only marks entries, so an invoked method may
 * cancel or schedule while Run is walking the list.
 */
using System.Reflection;

namespace SteadyAim.Engine;

/// <summary>Delayed and repeated calls of a component's method by name, counted in game time.</summary>
public sealed class InvocationScheduler
{
    // Entries are reused once done, so repeated Invoke calls in play allocate nothing.
    private sealed class Entry
    {
        public Component Owner = null!;
        public string MethodName = "";
        public MethodInfo Method = null!;
        public double DueAt;
        public float RepeatSeconds;
        public bool Cancelled;
    }

    /// <summary>
    /// Shared by the schedulers of all worlds, so FindMethod locks it. A null value records that
    /// the type has no such method.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();
    private readonly World world;
    private readonly List<Entry> entries = new();
    private readonly Stack<Entry> free = new();

    internal InvocationScheduler(World world) => this.world = world;

    internal void Schedule(Component owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            world.Log.Error($"{owner.GetType().Name} has no method {methodName} to invoke.");
            return;
        }
        var entry = free.Count > 0 ? free.Pop() : new Entry();
        entry.Owner = owner;
        entry.MethodName = methodName;
        entry.Method = method;
        // A negative delay counts as 0. The call still waits for Run, never happening inside
        // Schedule.
        entry.DueAt = world.Time.ElapsedTime + Math.Max(0f, delaySeconds);
        entry.RepeatSeconds = repeatSeconds;
        entry.Cancelled = false;
        entries.Add(entry);
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal void Cancel(Component owner, string methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && e.MethodName == methodName) e.Cancelled = true;
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.MethodName == methodName) return true;
        return false;
    }

    internal void Run()
    {
        double now = world.Time.ElapsedTime;
        // The count is taken first, so entries added by the called methods wait for the next Run.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.DueAt - 1e-6) continue;
            // The entry is updated before the call, so a method that runs once no longer sees
            // itself as pending and can schedule itself again. Repeats step from the due time, not
            // from now, which avoids drift: due at 1.0, every 0.5, with now at 2.2, it runs once
            // and is next due at 1.5, which the next Run catches up.
            if (e.RepeatSeconds > 0f) e.DueAt += e.RepeatSeconds;
            else e.Cancelled = true;
            Call(e);
        }
        RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // Kept entries slide down in order; kept never passes i, so no unread entry is
            // overwritten.
            if (!e.Cancelled) entries[kept++] = e;
            else
            {
                // Cleared so that a spare entry does not keep its component alive.
                e.Owner = null!;
                e.Method = null!;
                free.Push(e);
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private void Call(Entry e)
    {
        // Invoke wraps what the method throws, so the inner exception is the one to log.
        try { e.Method.Invoke(e.Owner, null); }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            world.Log.Exception(ex.InnerException);
            if (world.RethrowExceptions) throw ex.InnerException;
        }
    }

    /// <summary>Finds a parameterless instance method by name, public or not, up the class chain.</summary>
    public static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            // Each class is searched by itself because a lookup on the derived type does not
            // return private methods of its bases. The most derived match wins.
            for (var t = type; t != null && found == null; t = t.BaseType)
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            MethodCache[(type, name)] = found;
            return found;
        }
    }
}
