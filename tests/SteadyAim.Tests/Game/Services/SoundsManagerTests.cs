/*
 * Tests the service that plays one-shot sounds, one looped sound, background music and haptics.
 * One-shots appear as temporary sources in the world, which a helper collects, while the looped
 * and background sounds use sources held by the service. Several saved keys steer it: "MusicPref",
 * "SoundPref" and "VibratePref" decide whether something plays at all, and "Sound" and "Music" set
 * the volumes. Each test makes its service through the same helper, storing keys before or after
 * that as the case needs.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Services;

public class SoundsManagerTests
{
    /// <summary>
    /// Statics are reset first, because a second service destroys itself. The position is away from
    /// the origin so that a test can see where a sound is placed.
    /// </summary>
    private static SoundsManager Service(TestWorld t)
    {
        GameStatics.Reset();
        var service = ServiceSounds.CreateSoundService(t.World);
        service.Transform.Position = new Vector3(3f, 1f, -2f);
        t.Frames(1);
        return service;
    }

    /// <summary>
    /// Finds one-shots by the name of their object; a source that has finished is no longer found.
    /// </summary>
    private static List<AudioSource> OneShots(TestWorld t)
    {
        var shots = new List<AudioSource>();
        foreach (var source in t.World.FindObjectsOfType<AudioSource>())
            if (source.Name == "One shot audio") shots.Add(source);
        return shots;
    }

    [Theory]
    [InlineData(TypeofSound.click, "Tap")]
    [InlineData(TypeofSound.win, "Win")]
    [InlineData(TypeofSound.itemApply, "ItemApply")]
    [InlineData(TypeofSound.stepCompleted, "StepCompleted")]
    [InlineData(TypeofSound.camClick, "CamClick")]
    [InlineData(TypeofSound.scoreCalculating, "ScoreCalculating")]
    [InlineData(TypeofSound.pop, "Pop")]
    [InlineData(TypeofSound.pimplePop, null)] // no clip set
    [InlineData(TypeofSound.bgSimple, null)]
    [InlineData((TypeofSound)12, null)]
    public void Each_type_plays_its_own_clip_once_at_the_service(TypeofSound type, string? clip)
    {
        using var t = new TestWorld();
        var service = Service(t);
        service.PlayTheSound(type, false);
        service.PlayTheSound(type, false); // one-shots overlap
        var shots = OneShots(t);
        // Types without a clip must leave both ways of playing untouched: no temporary source and
        // no looped sound.
        if (clip == null)
        {
            Assert.Empty(shots);
            Assert.False(service.loopedSoundSource!.IsPlaying);
            return;
        }
        Assert.Equal(2, shots.Count);
        Assert.All(shots, s => Assert.Equal((clip, 1f), (s.Clip!.Name, s.Volume)));
        Assert.All(shots, s => Assert.Equal(new Vector3(3f, 1f, -2f), s.Transform.Position));
        // Seven seconds outlast the longest of these clips.
        t.Seconds(7f);
        Assert.Empty(OneShots(t)); // each temporary source goes when its clip ends
    }

    [Fact]
    public void A_one_shot_stops_with_the_scene_it_was_played_in_and_its_source_plays_a_later_one_without_allocating()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(0, "A", _ => { });
        t.World.Scenes.Register(1, "B", _ => { });
        t.World.Scenes.LoadSceneNow(0);
        var service = Service(t);
        service.PlayTheSound(TypeofSound.win, false);
        var shot = Assert.Single(OneShots(t));
        Assert.True(shot.IsPlaying);

        // The service lives on through the load, but the sound it started belongs to the old scene
        // and is cut off.
        t.World.Scenes.LoadSceneNow(1);
        Assert.False(shot.IsPlaying);
        Assert.Empty(OneShots(t));

        t.Frames(2);
        // Only the play call lies between the two readings, so creating a new source or a string
        // there would show up.
        long before = GC.GetAllocatedBytesForCurrentThread();
        service.PlayTheSound(TypeofSound.win, false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The very same source object is used again, which is how the call gets by without
        // allocating.
        Assert.Same(shot, Assert.Single(OneShots(t)));
        Assert.True(shot.IsPlaying);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_looped_source_takes_the_clip_and_is_not_restarted_for_the_clip_it_plays()
    {
        using var t = new TestWorld();
        var service = Service(t);
        var looped = service.loopedSoundSource!;
        // With the loop flag set, the clip goes to the service's own looped source and no one-shot
        // is made.
        service.PlayTheSound(TypeofSound.scoreCalculating, true);
        Assert.Equal("ScoreCalculating", looped.Clip!.Name);
        t.Seconds(0.3f);
        float playedAt = looped.Time;
        service.PlayTheSound(TypeofSound.scoreCalculating, true);
        // An unchanged time shows that asking again for the running clip doesn't start it over.
        Assert.Equal(playedAt, looped.Time);
        t.Seconds(1f); // the clip is half a second long: it loops
        Assert.True(looped.IsPlaying);

        service.PlayTheSound(TypeofSound.win, true);
        // A different clip replaces the running one and starts from zero without a stop in
        // between.
        Assert.Equal(("Win", true, 0f), (looped.Clip!.Name, looped.IsPlaying, looped.Time));
        Assert.Empty(OneShots(t));
        service.StopLoopedSound();
        Assert.False(looped.IsPlaying);

        service.loopedSoundSource = null;
        service.StopLoopedSound(); // nothing set: nothing to stop
    }

    [Fact]
    public void MusicPref_1_silences_every_sound_of_the_service_but_not_the_background()
    {
        using var t = new TestWorld();
        // 1 in this key blocks one-shots and looped sounds, while the background is governed by
        // "SoundPref".
        PlayerPrefs.SetInt("MusicPref", 1);
        var service = Service(t);
        service.PlayTheSound(TypeofSound.click, false);
        service.PlayTheSound(TypeofSound.pop, true);
        Assert.Empty(OneShots(t));
        Assert.False(service.loopedSoundSource!.IsPlaying);
        // The background still starts, although the key's name speaks of music.
        service.GamePlaySoundPlay();
        Assert.True(service.bgAudio.IsPlaying);
    }

    [Fact]
    public void Background_picks_never_repeat_the_stored_index_across_runs()
    {
        using var t = new TestWorld();
        var service = Service(t);
        // A fresh install has stored 0, so with two clips the picks go 1, 0, 1, ...
        var picked = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Changing the background sets the clip and stores its index, but doesn't start it.
            service.changeBGSound(TypeofSound.click);
            picked.Add(service.bgAudio.Clip!.Name);
            Assert.False(service.bgAudio.IsPlaying);
        }
        Assert.Equal(new[] { "IntroDusk", "IntroDawn", "IntroDusk", "IntroDawn" }, picked);
        // After four alternating picks the stored index is back where it began.
        Assert.Equal(0, PlayerPrefs.GetInt("randomSound"));

        // Three clips: random picks, each differing from the one before.
        service.GamePlaySound = new[] { service.GamePlaySound[0], service.GamePlaySound[1], new AudioClip("Third", new float[441]) };
        int last = PlayerPrefs.GetInt("randomSound");
        for (int i = 0; i < 30; i++)
        {
            service.changeBGSound(TypeofSound.bgSimple);
            int now = PlayerPrefs.GetInt("randomSound");
            // Each pick is checked against the index stored just before it, so a repeat fails at
            // once.
            Assert.NotEqual(last, now);
            // The stored number is the index of the clip in the array, so the two must stay in
            // step.
            Assert.Same(service.GamePlaySound[now], service.bgAudio.Clip);
            last = now;
        }
    }

    /// <summary>
    /// 0 starts the background, 1 stops it, and 2 leaves it as it is: a stopped one stays stopped
    /// and a playing one keeps playing.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    public void SoundPref_starts_stops_or_leaves_the_background(int soundPref, bool startsWhenStopped, bool keepsWhenPlaying)
    {
        using var t = new TestWorld();
        var service = Service(t);
        // Gives the background a clip without starting it, so that the first check begins from
        // silence.
        service.changeBGSound(TypeofSound.bgSimple);
        PlayerPrefs.SetInt("SoundPref", soundPref);
        service.PlayBGSound();
        Assert.Equal(startsWhenStopped, service.bgAudio.IsPlaying);

        // Storing 0 gets the background playing whatever the first half did; the tested value is
        // then applied to a running source.
        PlayerPrefs.SetInt("SoundPref", 0);
        service.PlayBGSound();
        PlayerPrefs.SetInt("SoundPref", soundPref);
        service.PlayBGSound();
        Assert.Equal(keepsWhenPlaying, service.bgAudio.IsPlaying);
    }

    [Fact]
    public void Volumes_follow_the_settings_switches_also_while_playing()
    {
        using var t = new TestWorld();
        var service = Service(t);
        PlayerPrefs.SetInt("Sound", 1);
        PlayerPrefs.SetInt("Music", 1);
        service.PlayTheSound(TypeofSound.click, false);
        service.PlayTheSound(TypeofSound.scoreCalculating, true);
        service.GamePlaySoundPlay();
        // Switched-off sounds are still played, only at volume zero, so they can become audible
        // midway.
        Assert.Equal(0f, Assert.Single(OneShots(t)).Volume);
        Assert.Equal(0f, service.loopedSoundSource!.Volume);
        Assert.Equal(0f, service.bgAudio.Volume);
        Assert.True(service.bgAudio.IsPlaying && service.loopedSoundSource.IsPlaying);

        // The settings panel switches both back on while they play.
        PlayerPrefs.SetInt("Sound", 0);
        // 3 isn't 1, so it counts as on.
        PlayerPrefs.SetInt("Music", 3);
        // No call tells the service about the change; it picks up the new switches within one
        // frame.
        t.Frames(1);
        Assert.Equal((1f, 1f), (service.loopedSoundSource.Volume, service.bgAudio.Volume));
        service.PlayTheSound(TypeofSound.pop, false);
        Assert.Contains(OneShots(t), s => s.Clip!.Name == "Pop" && s.Volume == 1f);
    }

    /// <summary>
    /// Only 1 turns haptics off; 2 behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void Haptics_play_unless_VibratePref_is_1(int vibratePref, int played)
    {
        using var t = new TestWorld();
        PlayerPrefs.SetInt("VibratePref", vibratePref);
        var service = Service(t);
        service.HepticPlay(HapticType.Success);
        service.HepticPlay(HapticType.HeavyImpact);
        // Each kind is counted on its own, so one call standing in for the other would be noticed.
        Assert.Equal((played, played), (t.World.Haptics.CountOf(HapticType.Success), t.World.Haptics.CountOf(HapticType.HeavyImpact)));
    }

    [Fact]
    public void A_second_service_destroys_itself_and_the_first_keeps_playing_across_loads()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(1, "One", _ => { });
        // This scene makes a second service while the first, created in scene 1, is still alive.
        t.World.Scenes.Register(2, "Two", _ => ServiceSounds.CreateSoundService(t.World));
        t.World.Scenes.LoadSceneNow(1);
        var first = Service(t);
        first.GamePlaySoundPlay();
        t.World.Scenes.LoadSceneNow(2);
        // Two frames give the extra service time to be destroyed before the services are counted.
        t.Frames(2);
        Assert.Same(first, SoundsManager.Instance);
        Assert.Single(t.World.FindObjectsOfType<SoundsManager>());
        Assert.True(first.bgAudio.IsPlaying);
    }
}
