/*
 * Keeps delayed actions against the world's unscaled clock and runs the due ones from the SDKs'
 * frame step, collecting them first and calling them afterwards.
 */
namespace SteadyAim.Sdk;

/// <summary>Delays of the SDK stand-ins, in real seconds: they do not care about the game's time scale.</summary>
internal sealed class SdkTimers
{
    private readonly struct Entry(double dueAt, Action action)
    {
        public readonly double DueAt = dueAt;
        public readonly Action Action = action;
    }

    private readonly GameTime time;
    private readonly List<Entry> entries = new();
    private readonly List<Action> due = new();

    public SdkTimers(GameTime time) => this.time = time;

    public void After(float seconds, Action action) =>
        entries.Add(new Entry(time.UnscaledElapsedTime + Math.Max(0f, seconds), action));

    public void Run(World world)
    {
        if (entries.Count == 0) return;
        double now = time.UnscaledElapsedTime;
        for (int i = 0; i < entries.Count; i++)
        {
            // The small tolerance absorbs rounding: an entry due at 0.5 already runs at 0.4999995.
            if (now < entries[i].DueAt - 1e-6) continue;
            due.Add(entries[i].Action);
            entries.RemoveAt(i--);
        }
        // Called only after the scan, so an action may call After; its entry waits for the next
        // Run, even with no delay.
        for (int i = 0; i < due.Count; i++) world.Guard(due[i]);
        due.Clear();
    }
}
