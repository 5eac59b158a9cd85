using SteadyAim.Bench;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Enemies;

public class SteadyFightAllocationTests
{
    private const int MaxFramesPerPlay = 20_000;
    // Code the runtime has not optimised yet may box where its optimised form does not; on a busy machine that
    // optimisation comes late. An allocation of the game's own comes back in every play, so any clean play settles it.
    private const int MeasuredPlays = 3;

    // The benchmark's session and scripted player on the busiest layout: the start panel, every walk, wave, shot,
    // death, route choice and banner report, the frame that wins or loses the level and the banner after it, up to
    // the replay. The first play pays what
    // each scene makes on first use and the process's first-time costs; the later ones are measured on the main
    // thread only, leaving out the frame that loads the scene and the one where its objects start.
    [Fact]
    public void A_later_play_of_the_busiest_level_allocates_nothing_per_frame_through_its_outcome()
    {
        GameStatics.Reset();
        try
        {
            using var session = new BenchSession();
            for (int i = 0; session.Player.Replays < 1; i++)
            {
                Assert.True(i < MaxFramesPerPlay, "the first play did not end");
                session.StepCountingBytes();
            }
            var plays = new List<string>();
            for (int play = 0; play < MeasuredPlays; play++)
            {
                string? allocation = MeasurePlay(session);
                if (allocation == null) return;
                plays.Add(allocation);
            }
            Assert.Fail($"every measured play allocated: {string.Join("; ", plays)}");
        }
        finally
        {
            GameStatics.Reset();
        }
    }

    // Plays the level from its load to the replay after its outcome; null when no steady frame allocated, else what did.
    private static string? MeasurePlay(BenchSession session)
    {
        // Thread-pool callbacks of the SDK stand-ins land on the main thread when they finish; none is left for the measured play.
        Assert.True(session.World.Sdk().Background.WaitForAll(TimeSpan.FromSeconds(10)));
        int shots = session.Player.Shots;
        int replays = session.Player.Replays;
        int frames = 0;
        long allocated = 0;
        var allocating = new List<string>();
        bool started = false, ended = false;
        for (; session.Player.Replays == replays; frames++)
        {
            Assert.True(frames < MaxFramesPerPlay, "a measured play did not end");
            started |= session.InPlay;
            ended |= started && !session.InPlay;
            long? bytes = session.StepCountingBytes();
            if (!started || bytes is not > 0) continue;
            allocated += bytes.Value;
            if (allocating.Count < 12) allocating.Add($"frame {frames}: {bytes} B");
        }
        Assert.True(ended, "the measured play was neither won nor lost");
        Assert.True(session.Player.Shots - shots >= 10, "the measured play fired too few shots");
        Assert.True(frames > 1000, $"the measured play lasted only {frames} frames");
        return allocated == 0 ? null : $"{allocated} bytes ({string.Join(", ", allocating)})";
    }
}
