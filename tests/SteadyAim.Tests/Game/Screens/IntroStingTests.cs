/*
 * Checks that the splash alternates between two intro stings by way of the stored "randomSound"
 * index. The index is written before the splash scene loads, because the pick has been made by the
 * end of the first frame.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Screens;

public class IntroStingTests
{
    [Theory]
    [InlineData(0, "IntroDusk")]
    [InlineData(1, "IntroDawn")]
    public void The_splash_plays_the_intro_sting_that_was_not_played_at_the_last_start(int lastPicked, string played)
    {
        using var t = new TestWorld();
        GameStatics.Reset();
        t.World.Prefs.SetInt("randomSound", lastPicked);
        GameScenes.Register(t.World);
        t.World.Scenes.LoadSceneNow(GameScenes.Splash);
        t.Frames(1);
        var background = SoundsManager.Instance!.bgAudio;
        Assert.True(background.IsPlaying);
        Assert.Equal(played, background.Clip!.Name);
        // The new pick is stored for the next start: 0 becomes 1, and 1 becomes 0.
        Assert.Equal(1 - lastPicked, t.World.Prefs.GetInt("randomSound"));
        // A sting, not a loop: it has ended before the splash leaves.
        t.Seconds(background.Clip.Length + 0.2f);
        Assert.False(background.IsPlaying);
        GameStatics.Reset();
    }
}
