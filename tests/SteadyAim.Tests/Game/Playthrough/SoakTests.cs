using SteadyAim.Bench;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Playthrough;

public class SoakTests
{
    // Each layout six times, each after its own stretch of random input; the long run is the benchmark's --soak.
    [Fact]
    public void Every_layout_ends_after_random_input_and_a_scripted_player()
    {
        const int levels = 60;
        GameStatics.Reset();
        try
        {
            var report = new Soak(seed: 7).Run(levels);
            var text = new StringWriter();
            report.Print(text);
            Assert.True(report.Clean, text.ToString());
            Assert.Equal(levels, report.Ended);
        }
        finally
        {
            GameStatics.Reset();
        }
    }
}
