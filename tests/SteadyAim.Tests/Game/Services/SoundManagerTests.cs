/*
 * Tests the sound player's clips, its volumes and its life across scene loads. Volumes depend on
 * the saved "Sound" and "Music" switches and, for music, on the active scene, so the helper loads
 * a scene before it creates the player. UpdateVolumes applies them again, which is also what ends
 * the lowered music after a fail sound.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Services;

public class SoundManagerTests
{
    /// <summary>
    /// The static instance is cleared before the player is made, because a second player removes
    /// itself. The scene number matters to the music volume; 2 is the default.
    /// </summary>
    private static SoundManager Player(TestWorld t, int scene = 2)
    {
        t.World.Scenes.Register(scene, "scene", _ => { });
        t.World.Scenes.LoadSceneNow(scene);
        SoundManager.instance = null;
        var player = GameSounds.CreateSoundPlayer(t.World);
        t.Frames(1);
        return player;
    }

    [Fact]
    public void Every_clip_is_made_without_errors()
    {
        using var t = new TestWorld();
        var m = Player(t);
        // Clip creation reports problems to the log, so an empty error count is part of the check.
        Assert.Equal(0, t.World.Log.ErrorCount);
        Assert.True(m.enemyHurtSound.Length >= 4 && m.sniperSound.Length >= 2);
        Assert.All(new[] { m.GamePlayMusic, m.MenuMusic, m.clickSound, m.heartBeat, m.victorySound, m.failSound, m.bulletSlowMo },
            clip => Assert.True(clip!.Length > 0.04f));
        Assert.Equal(60, t.World.Time.TargetFrameRate);
    }

    /// <summary>
    /// Only 1 switches a group off; a missing key or a 3 counts as on. Music that is on plays at
    /// 0.18 in scene 1 and at full volume in scenes 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(null, null, 2, 1f, 1f)]
    [InlineData(2, 0, 2, 1f, 1f)]
    [InlineData(1, 0, 2, 0f, 1f)]
    [InlineData(0, 1, 2, 1f, 0f)]
    [InlineData(0, 0, 1, 1f, 0.18f)]
    [InlineData(null, 3, 1, 1f, 0.18f)]
    [InlineData(0, 0, 0, 1f, 1f)]
    public void Volumes_follow_the_saved_switches_and_the_scene(int? sound, int? music, int scene, float effects, float musicVolume)
    {
        using var t = new TestWorld();
        if (sound is int s) PlayerPrefs.SetInt("Sound", s);
        if (music is int mu) PlayerPrefs.SetInt("Music", mu);
        var m = Player(t, scene);
        m.UpdateVolumes();
        // The three effect sources share the "Sound" switch, while the music source answers to
        // "Music" alone.
        Assert.All(new[] { m.sfxSource, m.extraSource, m.stateSource }, src => Assert.Equal(effects, src.Volume));
        Assert.Equal(musicVolume, m.musicSource.Volume);
    }

    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(1, 0f)]
    public void Fail_sound_lowers_the_music_until_the_next_update(int music, float lowered)
    {
        using var t = new TestWorld();
        PlayerPrefs.SetInt("Music", music);
        var m = Player(t);
        m.GamePlayMusicPlay();
        m.UpdateVolumes();
        // Lowers the music to 0.2, but music that is switched off stays at 0 and isn't raised.
        m.FailSoundPlay();
        Assert.Equal(lowered, m.musicSource.Volume);
        // Frames alone don't bring the volume back; only the next UpdateVolumes does.
        t.Seconds(1f);
        Assert.Equal(lowered, m.musicSource.Volume);
        m.UpdateVolumes();
        Assert.Equal(music == 1 ? 0f : 1f, m.musicSource.Volume);
    }

    [Fact]
    public void Heartbeat_loops_until_stopped_and_music_restarts_on_each_play()
    {
        using var t = new TestWorld();
        var m = Player(t);
        m.StateSoundPlay();
        t.Seconds(3f);
        Assert.True(m.stateSource.IsPlaying);
        m.StateSoundStop();
        Assert.False(m.stateSource.IsPlaying);
        // Stopping also takes the clip off the source.
        Assert.Null(m.stateSource.Clip);

        m.GamePlayMusicPlay();
        // Two seconds of play make the restart visible: without it the time would be near 2 and
        // not below 0.1.
        t.Seconds(2f);
        m.GamePlayMusicPlay();
        Assert.True(m.musicSource.Time < 0.1f);
    }

    [Fact]
    public void A_second_sound_player_removes_itself_and_the_first_lives_across_loads()
    {
        using var t = new TestWorld();
        var first = Player(t);
        first.GamePlayMusicPlay();
        // Loading this scene makes a second player while the first is alive.
        t.World.Scenes.Register(1, "menu", _ => GameSounds.CreateSoundPlayer(t.World));
        t.World.Scenes.LoadScene(1);
        // The load and the removal of the extra player take effect over the following frames, so
        // both are given time.
        t.Frames(2);
        Assert.Same(first, SoundManager.instance);
        Assert.True(first.Exists());
        Assert.True(first.musicSource.IsPlaying);
        Assert.Single(t.World.FindObjectsOfType<SoundManager>());
    }
}
