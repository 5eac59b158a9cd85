using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Platform;

public class ReachabilityCacheTests
{
    /// <summary>A desktop platform with a hand-set clock and a scripted OS answer that counts the queries.</summary>
    private sealed class ScriptedPlatform : DesktopPlatform
    {
        private int queries;

        public ScriptedPlatform() : base(new EngineLog(null, false)) { }

        public TimeSpan Now { get; set; } = TimeSpan.FromSeconds(100);
        public NetworkReachability Answer { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
        public int Queries => Volatile.Read(ref queries);

        protected override TimeSpan MonotonicNow => Now;

        protected override NetworkReachability QueryReachability()
        {
            Interlocked.Increment(ref queries);
            return Answer;
        }
    }

    [Theory]
    [InlineData(0.0, 1, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(0.5, 1, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(0.999, 1, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(1.0, 2, NetworkReachability.NotReachable)]
    [InlineData(30.0, 2, NetworkReachability.NotReachable)]
    public void The_answer_is_reused_for_a_second_then_asked_again(double secondsLater, int queries, NetworkReachability seen)
    {
        var platform = new ScriptedPlatform();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        platform.Answer = NetworkReachability.NotReachable;
        platform.Now += TimeSpan.FromSeconds(secondsLater);
        Assert.Equal(seen, platform.InternetReachability);
        Assert.Equal(seen, platform.InternetReachability);
        Assert.Equal(queries, platform.Queries);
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
            int index = i;
            threads[i] = new Thread(() =>
            {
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
