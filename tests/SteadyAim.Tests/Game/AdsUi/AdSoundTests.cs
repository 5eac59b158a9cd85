using SteadyAim.Sdk;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.AdsUi;

/// <summary>A full-screen ad has the sound to itself, as it does on a phone: the game's music holds under it and goes on after.</summary>
public class AdSoundTests
{
    [Fact]
    public void The_level_music_holds_under_an_interstitial_and_resumes_when_it_closes()
    {
        using var g = GameplayWorld.On(FightWalkFight);
        var music = SoundManager.instance!.musicSource;
        Assert.True(music.IsPlaying, "the level music is not playing");

        AdsManagerQZ.Instance!.ShowInterstitial("Test");
        g.Frames(2);
        var ad = g.World.Sdk().Presentation.Current;
        Assert.NotNull(ad);
        float heldAt = music.Time;
        g.Seconds(2f);
        Assert.Equal(heldAt, music.Time);

        g.Seconds(2f);
        Assert.True(g.World.Sdk().Presentation.Close());
        g.Frames(2);
        Assert.Null(g.World.Sdk().Presentation.Current);
        g.Seconds(1f);
        Assert.True(music.Time > heldAt + 0.5f, "the music did not go on after the ad");
    }
}
