/*
 * Checks how DesktopPlatform caches its answer about network reachability. ScriptedPlatform
 * replaces the clock and the OS query, so tests decide when an answer grows old, what the next one
 * says and whether asking throws. The first read gets its answer directly; a later read that finds
 * it a second old returns the old one while a pool thread asks again. Tests therefore poll with a
 * time limit wherever they wait for a refresh.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Platform;

public class ReachabilityCacheTests
{
    /// <summary>A desktop platform with a hand-set clock and a scripted OS answer that counts the queries.</summary>
    private sealed class ScriptedPlatform : DesktopPlatform
    {
        private int queries;

        public ScriptedPlatform() : base(new EngineLog(null, false)) { }

        /// <summary>
        /// Kept as a raw tick count because Interlocked works on a long and not on a TimeSpan.
        /// </summary>
        private long nowTicks = TimeSpan.FromSeconds(100).Ticks;

        // Read on the pool thread too.
        public TimeSpan Now
        {
            get => new(Interlocked.Read(ref nowTicks));
            set => Interlocked.Exchange(ref nowTicks, value.Ticks);
        }
        private volatile int answer = (int)NetworkReachability.ReachableViaLocalAreaNetwork;

        public NetworkReachability Answer
        {
            get => (NetworkReachability)answer;
            set => answer = (int)value;
        }
        public int Queries => Volatile.Read(ref queries);

        protected override TimeSpan MonotonicNow => Now;

        public volatile bool Throws;

        public bool IsQuerying => Volatile.Read(ref querying) > 0;

        private int querying;

        protected override NetworkReachability QueryReachability()
        {
            // Raised before the query is counted and lowered in the finally block, even on a
            // throw. Whoever sees the new count and then no running query knows that this query
            // has ended.
            Interlocked.Increment(ref querying);
            try
            {
                Interlocked.Increment(ref queries);
                if (Throws) throw new InvalidOperationException("no network stack");
                return Answer;
            }
            finally { Interlocked.Decrement(ref querying); }
        }
    }

    /// <summary>
    /// The boundary is inclusive: 0.999 s still reuses the answer, while exactly 1 s asks again.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.5, false)]
    [InlineData(0.999, false)]
    [InlineData(1.0, true)]
    [InlineData(30.0, true)]
    public void The_answer_is_reused_for_a_second_then_asked_again_off_the_calling_thread(double secondsLater, bool asksAgain)
    {
        var platform = new ScriptedPlatform();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        platform.Answer = NetworkReachability.NotReachable;
        platform.Now += TimeSpan.FromSeconds(secondsLater);
        // The ask that finds the answer old still gets the old one; the fresh query runs on a pool thread.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        if (!asksAgain)
        {
            Assert.Equal(1, platform.Queries);
            return;
        }
        // Polling reads the property many times, but the clock stands still, so the refreshed
        // answer stays fresh and the total remains two queries.
        Assert.True(SpinWait.SpinUntil(() => platform.InternetReachability == NetworkReachability.NotReachable, TimeSpan.FromSeconds(10)));
        Assert.Equal(2, platform.Queries);
    }

    [Fact]
    public void A_query_that_throws_keeps_the_last_answer_and_the_next_old_answer_asks_again()
    {
        var platform = new ScriptedPlatform();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        platform.Throws = true;
        platform.Now += TimeSpan.FromSeconds(2);
        _ = platform.InternetReachability;
        // Waits until the failing query has finished, so that clearing Throws below cannot change
        // its outcome.
        Assert.True(SpinWait.SpinUntil(() => platform.Queries == 2 && !platform.IsQuerying, TimeSpan.FromSeconds(10)));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        platform.Throws = false;
        platform.Answer = NetworkReachability.NotReachable;
        // Time moves on again so that the kept answer is old at this point and a new query is due.
        platform.Now += TimeSpan.FromSeconds(2);
        Assert.True(SpinWait.SpinUntil(() => platform.InternetReachability == NetworkReachability.NotReachable, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Callers_on_many_threads_share_one_query()
    {
        var platform = new ScriptedPlatform();
        using var start = new ManualResetEventSlim();
        var threads = new Thread[8];
        var answers = new NetworkReachability[threads.Length];
        for (int i = 0; i < threads.Length; i++)
        {
            // A for loop has one shared variable, so the lambda needs its own copy; otherwise
            // threads could write to the wrong slot or past the end.
            int index = i;
            threads[i] = new Thread(() =>
            {
                // The threads wait here and are released together, so that they race for the very
                // first answer, when nothing is cached yet.
                start.Wait();
                for (int k = 0; k < 200; k++) answers[index] = platform.InternetReachability;
            });
            threads[i].Start();
        }
        start.Set();
        foreach (var thread in threads) thread.Join();
        Assert.Equal(1, platform.Queries);
        Assert.All(answers, a => Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, a));
    }
}
