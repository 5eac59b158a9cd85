/*
 * Checks the outcome parts as the real gameplay scene builds them, rather than on a rig: health
 * bars, failure panels, victory banner and sounds. The first tests open a GameplayWorld, step a
 * frame or two so that the scene is set up, and inspect its objects. The last one loses a level on
 * a given layout and looks at the music and the fail sound.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Outcome;

public class OutcomeSceneTests
{
    [Fact]
    public void Gameplay_scene_has_the_health_bars_hidden_outcome_screens_and_the_edge_arrows()
    {
        using var g = new GameplayWorld();
        g.Frames(2);

        var health = g.World.FindByName("HealthFill")!.GetComponent<Image>()!;
        var trail = g.World.FindByName("YellowFill")!.GetComponent<Image>()!;
        Assert.Equal(ImageType.Filled, health.Type);
        Assert.Equal(ImageType.Filled, trail.Type);
        // Later siblings are drawn on top. In the other order the longer yellow bar would cover
        // the red one for as long as it trails.
        Assert.True(health.Transform.GetSiblingIndex() > trail.Transform.GetSiblingIndex(), "the red bar is drawn over the trailing yellow one");

        Assert.NotNull(g.World.FindObjectOfType<OffScreenIndicator>());
        var banner = g.World.FindObjectOfType<UIManager>()!.VictoryBanner;
        Assert.True(banner.Exists());
        Assert.False(banner.ActiveSelf);
    }

    [Theory]
    [InlineData("LevelFailedHealth")]
    [InlineData("LevelFailedCivilian")]
    public void Failure_panels_start_hidden_with_retry_and_home_bound_to_the_screens_controller(string panelName)
    {
        using var g = new GameplayWorld();
        g.Frames(1);
        var ui = g.World.FindObjectOfType<UIManager>();
        GameObject? panel = null;
        // Searches the whole object list by name; if several objects shared the name, the last one
        // would be tested.
        foreach (var go in g.World.Objects)
            if (go.Name == panelName) panel = go;
        Assert.NotNull(panel);
        Assert.False(panel.ActiveSelf);

        var buttons = panel.GetComponentsInChildren<Button>(includeInactive: true);
        var bound = new List<string>();
        foreach (var button in buttons)
            foreach (var listener in button.OnClick.PersistentListeners)
            {
                // Same compares references, so a button bound to a different UIManager would fail
                // here.
                Assert.Same(ui, listener.Target);
                bound.Add(listener.MethodName);
            }
        // Order and count both matter: retry comes first, home second, and an extra or missing
        // listener on any button of the panel fails the comparison.
        Assert.Equal(new[] { nameof(UIManager.LevelFailed), nameof(UIManager.GoToHome) }, bound);
    }

    [Theory]
    [InlineData("health")]
    [InlineData("civilian")]
    public void A_lost_level_plays_the_fail_sound_over_lowered_music(string failure)
    {
        using var g = GameplayWorld.On(FightWalkFight);
        var sounds = SoundManager.instance!;
        // Confirms full volume first, so that 0.2 afterwards shows the music was lowered by the
        // failure.
        Assert.Equal(1f, sounds.musicSource.Volume);

        if (failure == "health") g.Level.LevelFailedByHealthDown();
        else g.Level.LevelFailedByKillingCivilian();
        g.Frames(1);

        Assert.Equal(0.2f, sounds.musicSource.Volume);
        Assert.True(g.World.Audio.IsPlayingClip(sounds.failSound!), "no fail sound");
    }
}
