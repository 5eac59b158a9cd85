using SteadyAim.Bench;
using SteadyAim.Sdk;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Enemies;

public class SteadyFightAllocationTests
{
    private const int MaxFramesPerPlay = 20_000;

    // The benchmark's session and scripted player on the busiest layout: the start panel, every walk, wave, shot,
    // death, route choice and banner report, up to the frame that wins or loses the level. The first play pays what
    // each scene makes on first use and the process's first-time costs; the second is measured on the main thread
    // only, leaving out the frame that loads the scene and the one where its objects start.
    [Fact]
    public void A_second_play_of_the_busiest_level_allocates_nothing_per_frame_until_its_outcome()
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
            // Thread-pool callbacks of the SDK stand-ins land on the main thread when they finish; none is left for the measured play.
            Assert.True(session.World.Sdk().Background.WaitForAll(TimeSpan.FromSeconds(10)));

            int shots = session.Player.Shots;
            int frames = 0;
            long allocated = 0;
            var allocating = new List<string>();
            for (bool started = false; !started || session.InPlay; frames++)
            {
                Assert.True(frames < MaxFramesPerPlay, "the second play did not end");
                started |= session.InPlay;
                long? bytes = session.StepCountingBytes();
                if (!started || bytes is not > 0) continue;
                allocated += bytes.Value;
                if (allocating.Count < 12) allocating.Add($"frame {frames}: {bytes} B");
            }
            Assert.True(GameManager.instance!.IsLevelCleared || GameManager.instance.IsFail);
            Assert.True(session.Player.Shots - shots >= 10, "the measured play fired too few shots");
            Assert.True(frames > 1000, $"the measured play lasted only {frames} frames");
            Assert.True(allocated == 0, $"{allocated} bytes in the second play: {string.Join(", ", allocating)}");
        }
        finally
        {
            GameStatics.Reset();
        }
    }
}
