/*
 * Covers the saved player values and the static economy event that tells listeners about changes.
 * The first class checks the defaults of an empty store and that the typed properties reach the
 * file. The second pins down how the event orders, matches and drops handlers, also during a raise
 * and under parallel use. As the event is static, its tests have to take off whatever they put on.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Services;

public class SavedKeysTests
{
    [Fact]
    public void Empty_store_reads_as_a_first_start()
    {
        using var t = new TestWorld();
        Assert.Equal(0, PlayerPrefsManager.LevelNumber);
        Assert.Equal(0, PlayerPrefsManager.coinsCount);
        Assert.Equal(0, PlayerPrefs.GetInt("Gun"));
        Assert.Equal(0, PlayerPrefs.GetInt("Skin"));
        // A missing key reads as 0, so for the switches among these a fresh install starts with
        // the same value as on.
        foreach (var key in new[] { "Sound", "Music", "Vibr", "PP", "Banner", "Tap", "CrouchTutorial", "Restart" })
            Assert.Equal(0, PlayerPrefs.GetInt(key));
    }

    [Fact]
    public void Typed_properties_write_at_once_under_their_keys()
    {
        using var t = new TestWorld();
        PlayerPrefsManager.LevelNumber = 4;
        PlayerPrefsManager.coinsCount = 590;
        PlayerPrefsManager.randSound = 2;
        PlayerPrefsManager.PP = 1;
        // A second store opened on the same path sees only what has reached the file. No save call
        // comes before it, so the setters themselves must have written.
        var reread = new PreferenceStore(t.World.Prefs.FilePath, t.World.Log);
        Assert.Equal(4, reread.GetInt("LevelNumber"));
        Assert.Equal(590, reread.GetInt("coinsCount"));
        Assert.Equal(2, reread.GetInt("randomSound"));
        Assert.Equal(1, reread.GetInt("PP"));
    }
}

/// <summary>
/// Handlers are compared as delegates are, by target object and method, and the same one may be
/// subscribed several times.
/// </summary>
public class EconomyEventTests
{
    /// <summary>
    /// The handler is an instance method, so handlers of two counters differ although they run the
    /// same code.
    /// </summary>
    private sealed class Counter
    {
        public int Calls;
        public void Handle() => Calls++;
    }

    // The event is shared by every test: what a test subscribes comes off at its end, also what it took off itself.
    private sealed class Subscribed : IDisposable
    {
        private readonly Action[] handlers;

        public Subscribed(params Action[] handlers)
        {
            this.handlers = handlers;
            foreach (var handler in handlers) EventsManager.isUpdateEconomy += handler;
        }

        /// <summary>
        /// Each listed handler is taken off once. Removing one that is already gone does nothing,
        /// so a test may unsubscribe in its body as well.
        /// </summary>
        public void Dispose()
        {
            foreach (var handler in handlers) EventsManager.isUpdateEconomy -= handler;
        }
    }

    [Fact]
    public void Raise_calls_subscribers_in_order_and_unsubscribe_removes_the_last_equal_one()
    {
        var order = new List<string>();
        Action first = () => order.Add("first");
        Action second = () => order.Add("second");
        using var subscribed = new Subscribed(first, second, first);
        EventsManager.UpdateEconomy();
        Assert.Equal(new[] { "first", "second", "first" }, order);

        order.Clear();
        // The list is first, second, first. Removal works from the end, so the leading entry stays
        // and the order becomes first, second.
        EventsManager.isUpdateEconomy -= first;
        EventsManager.UpdateEconomy();
        Assert.Equal(new[] { "first", "second" }, order);
    }

    [Fact]
    public void A_fresh_handler_for_the_same_method_unsubscribes_and_unknown_handlers_change_nothing()
    {
        var counter = new Counter();
        EventsManager.isUpdateEconomy += counter.Handle;
        // This must leave the subscription alone, otherwise the raise below wouldn't count.
        EventsManager.isUpdateEconomy -= new Counter().Handle; // another object: not equal
        EventsManager.UpdateEconomy();
        EventsManager.isUpdateEconomy -= counter.Handle;      // a new delegate, same object and method
        EventsManager.UpdateEconomy();
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void A_handler_removed_during_a_raise_is_skipped_and_coming_and_going_allocates_nothing()
    {
        var calls = new List<string>();
        // Declared before it is assigned because the first handler's lambda captures it; it is set
        // before any raise.
        Action? second = null;
        Action first = () =>
        {
            calls.Add("first");
            EventsManager.isUpdateEconomy -= second!;
        };
        second = () => calls.Add("second");
        Action third = () => calls.Add("third");
        using var subscribed = new Subscribed(first, second, third);
        EventsManager.UpdateEconomy();
        // An ordinary C# event would still call the second handler, since a raise runs through the
        // list as it was at the start.
        Assert.Equal(new[] { "first", "third" }, calls);

        // The delegate already exists, so any bytes counted on this thread would come from the
        // event's own add and remove.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            EventsManager.isUpdateEconomy -= third;
            EventsManager.isUpdateEconomy += third;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Concurrent_subscriptions_are_never_lost()
    {
        // Each counter is subscribed once, so a lost addition shows up as a counter left at 0.
        var counters = Enumerable.Range(0, 400).Select(_ => new Counter()).ToArray();
        Parallel.ForEach(counters, c => EventsManager.isUpdateEconomy += c.Handle);
        // The handlers come off even if an assertion fails, so they don't stay on the shared event
        // for later tests.
        try
        {
            EventsManager.UpdateEconomy();
            Assert.All(counters, c => Assert.Equal(1, c.Calls));
        }
        finally
        {
            Parallel.ForEach(counters, c => EventsManager.isUpdateEconomy -= c.Handle);
        }
        // Raising once more checks the parallel removals: a handler left behind would bring its
        // counter to 2.
        EventsManager.UpdateEconomy();
        Assert.All(counters, c => Assert.Equal(1, c.Calls));
    }
}
