/*
 * Follows a won level from the banner to the results and checks the effects of each stage:
 * confetti, haptics, fireworks and pops first, then the fading panel with its ticking count, then
 * the beating button. The stages are sampled in order, so every check depends on the time already
 * spent by the waits before it.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Results;

public class CelebrationTests
{
    private static List<string> ServiceSounds(GameplayWorld g)
    {
        var names = new List<string>();
        foreach (var source in g.World.FindObjectsOfType<AudioSource>())
            if (source.Name == "One shot audio") names.Add(source.Clip!.Name);
        return names;
    }

    [Fact]
    public void A_won_level_celebrates_under_the_banner_and_the_results_fade_in_while_the_count_ticks()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        g.PlayToVictory(GameplayWorld.Head, GameplayWorld.Body, GameplayWorld.Head);
        var ui = g.Screens;
        var effects = ParticleManager.Instance!;
        Assert.True(g.Until(() => ui.VictoryBanner!.ActiveInHierarchy, 2f), "no banner: " + g.State());

        var confetti = Assert.Single(effects.particles);
        Assert.True(confetti.IsPlaying);
        Assert.Equal(1, g.World.Haptics.CountOf(HapticType.Success));
        int fireworks = 0;
        // Runs for at most 150 frames and stops when the banner goes. Each emitting effect adds
        // one per frame, so two at once count as two.
        for (int i = 0; i < 150 && ui.VictoryBanner!.ActiveInHierarchy; i++)
        {
            g.Frames(1);
            foreach (var firework in effects.particleRandom)
                if (firework.IsEmitting) fireworks++;
        }
        Assert.True(fireworks >= 3, $"{fireworks} firework frames");
        Assert.Contains("Pop", ServiceSounds(g));

        var panel = ui.VictoryPanel!;
        Assert.True(g.Until(() => panel.ActiveInHierarchy, 4f), "no results: " + g.State());
        var group = panel.GetComponent<CanvasGroup>()!;
        var ticks = SoundsManager.Instance!.loopedSoundSource!;
        // The wait ends on the first frame it finds the panel up, so the fade has barely begun.
        Assert.InRange(group.Alpha, 0f, 0.2f);
        Assert.True(ticks.IsPlaying);
        Assert.Equal("ScoreCalculating", ticks.Clip!.Name);
        g.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);
        // Brings the time since the panel appeared to about 1.1 s, just past the count.
        g.Seconds(0.6f);
        Assert.False(ticks.IsPlaying); // the count is done

        // The continue button beats to draw the eye.
        var onward = panel.Transform.Find("Card/Continue")!;
        // The start values lie outside the expected range, so the first sample replaces both.
        float low = 2f, high = 0f;
        for (int i = 0; i < 150; i++)
        {
            g.Frames(1);
            low = MathF.Min(low, onward.LocalScale.X);
            high = MathF.Max(high, onward.LocalScale.X);
        }
        // A button standing still fails one bound or the other, whatever its scale.
        Assert.True(high > 1.05f && low < 1.01f, $"scale {low}..{high}");
    }
}
