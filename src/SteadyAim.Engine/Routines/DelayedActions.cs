/*
 * Keeps actions with the time they fall due, each measured on the clock it was scheduled with. Run
 * moves the due ones to a second list before calling them, so an action may schedule more without
 * disturbing the scan; those wait for a later Run, even with no delay.
 */
namespace SteadyAim.Engine;

/// <summary>Engine-side actions run after a delay in game or real time.</summary>
public sealed class DelayedActions
{
    private readonly struct Entry(double dueAt, bool realTime, Action action)
    {
        public readonly double DueAt = dueAt;
        public readonly bool RealTime = realTime;
        public readonly Action Action = action;
    }

    private readonly World world;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();

    internal DelayedActions(World world) => this.world = world;

    public void Schedule(float seconds, Action action, bool realTime = false)
    {
        double now = realTime ? world.Time.UnscaledElapsedTime : world.Time.ElapsedTime;
        entries.Add(new Entry(now + seconds, realTime, action));
    }

    internal void Run()
    {
        if (entries.Count == 0) return;
        // Going backwards keeps the unvisited indices valid after RemoveAt.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            double now = e.RealTime ? world.Time.UnscaledElapsedTime : world.Time.ElapsedTime;
            if (now < e.DueAt - 1e-6) continue;
            due.Add(e);
            entries.RemoveAt(i);
        }
        // The scan filled this list in reverse, so reading it backwards restores scheduling order:
        // A and C due gives C, A here and runs A, C.
        for (int i = due.Count - 1; i >= 0; i--) world.Guard(due[i].Action);
        due.Clear();
    }
}
