/*
 * Checks AudioSource playback by counting frames: each advances sound by 1/60 s of real time, so
 * 15 frames are 0.25 s. A source has one clip of its own, which IsPlaying, Time, Pause and Stop
 * refer to, and any number of one-shots beside it. World.Audio.ActiveVoiceCount covers both kinds,
 * so the tests read it to see whether a voice was left over or wrongly ended. TestClips supplies
 * sources and clips of known length.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Play_runs_for_the_clip_length_on_real_time_then_stops()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(0.5f));
        source.Play();
        Assert.True(source.IsPlaying);

        t.World.Time.TimeScale = 0f; // sound ignores the time scale
        t.Frames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.002f);

        // 31 frames in total are about 0.517 s, just past the 0.5 s clip. Ending also returns Time
        // to 0 and gives up the voice.
        t.Frames(16);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, t.World.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Stop_ends_the_clip_and_a_new_play_starts_from_the_beginning()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(1f));
        source.Play();
        t.Frames(30);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        // Six frames give 0.1 s. Had Stop kept the old position of 0.5 s, this would read 0.6.
        t.Frames(6);
        Assert.Equal(0.1f, source.Time, 0.002f);
        source.Play(); // playing again restarts
        Assert.Equal(0f, source.Time);
        // The restart takes the place of the running voice and does not add a second one.
        Assert.Equal(1, t.World.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void A_looped_source_keeps_playing_and_wraps_its_time()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(0.5f), loop: true);
        source.Play();
        t.Frames(75); // 1.25 s
        Assert.True(source.IsPlaying);
        // 1.25 s is two full passes of 0.5 s plus 0.25 s, so half a pass is left. The 16 frames
        // below, about 0.267 s, are enough to finish it once looping is off.
        Assert.Equal(0.25f, source.Time, 0.002f);

        source.Loop = false; // read live: this pass is the last
        t.Frames(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_end_on_their_own_and_leave_the_source_alone()
    {
        using var t = new TestWorld();
        var own = TestClips.Constant(2f, name: "own");
        var source = TestClips.Source(clip: own);
        source.PlayOneShot(TestClips.Constant(0.2f));
        t.Frames(6);
        source.PlayOneShot(TestClips.Constant(0.2f));
        Assert.Equal(2, t.World.Audio.ActiveVoiceCount);
        Assert.False(source.IsPlaying); // one-shots alone do not count as playing
        Assert.Same(own, source.Clip);

        // The first one-shot has now run 13 frames, about 0.217 s, and is over; the second has run
        // 7. Six more bring the second to 13 as well.
        t.Frames(7);
        Assert.Equal(1, t.World.Audio.ActiveVoiceCount); // the first has ended
        t.Frames(6);
        Assert.Equal(0, t.World.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Changing_or_clearing_the_clip_stops_only_the_own_clip()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(2f), loop: true);
        source.Play();
        source.PlayOneShot(TestClips.Constant(1f));
        source.Clip = null;
        Assert.False(source.IsPlaying);
        Assert.Equal(1, t.World.Audio.ActiveVoiceCount); // the one-shot goes on

        source.Clip = TestClips.Constant(1f);
        source.Play();
        // Assigning another clip stops playback even though the new clip is not null; it does not
        // start by itself.
        source.Clip = TestClips.Constant(1f);
        Assert.False(source.IsPlaying);
    }

    public static TheoryData<string> WaysToSwitchOff => new() { "disable", "deactivate", "deactivate parent", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_source_stops_everything_it_plays(string how)
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        var source = TestClips.Source(clip: TestClips.Constant(2f), loop: true);
        // Parenting the source lets one case switch it off through the hierarchy, with its own
        // object still set active.
        source.Transform.SetParent(parent.Transform);
        source.Play();
        source.PlayOneShot(TestClips.Constant(2f));

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            // Destruction waits for the end of the frame, so one has to run before the checks
            // below.
            case "destroy": EngineObject.Destroy(source.GameObject); t.Frames(1); break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0, t.World.Audio.ActiveVoiceCount);
        source.Play(); // ignored while off, with a note in the log
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_whenever_the_source_is_enabled_again()
    {
        using var t = new TestWorld();
        var clip = TestClips.Constant(1f);
        var go = new GameObject("speaker");
        // The object is inactive before the source is added, so the clip can be assigned before
        // anything starts. Play is not called in this test: what starts the sound is PlayOnAwake,
        // which is on by default.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        source.PlayOnAwake = false;
        source.Enabled = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_own_clip_and_unpause_resumes_it()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(1f));
        source.Play();
        t.Frames(12);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        t.Frames(60);
        // 12 frames are 0.2 s, and the 60 paused frames add nothing. After UnPause another 12
        // bring it to 0.4, so playback resumes and does not restart.
        Assert.Equal(0.2f, source.Time, 0.002f);

        source.UnPause();
        t.Frames(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 0.002f);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_play_starts()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(1f));
        source.Time = 0.9f;
        source.Play();
        Assert.Equal(0.9f, source.Time, 0.001f);
        // Only 0.1 s of the clip is left, and seven frames are about 0.117 s.
        t.Frames(7);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Values outside 0 to 1 go to the nearer limit. NaN has no nearer limit, so the earlier 0.3 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0.3f)]
    public void Out_of_range_volumes_are_clamped_and_logged(float wanted, float expected)
    {
        using var t = new TestWorld();
        var source = TestClips.Source();
        source.Volume = 0.3f;
        source.Volume = wanted;
        Assert.Equal(expected, source.Volume);
        Assert.Equal(1, t.World.Log.ErrorCount);
    }

    [Fact]
    public void Missing_clips_are_logged_and_play_nothing()
    {
        using var t = new TestWorld();
        var source = TestClips.Source();
        source.Play();
        source.PlayOneShot(null);
        Assert.Null(t.World.Audio.PlayClipAtPoint(null, default));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, t.World.Audio.ActiveVoiceCount);
        // One error for each of the three calls: Play without a clip, PlayOneShot with null, and
        // PlayClipAtPoint with null.
        Assert.Equal(3, t.World.Log.ErrorCount);
    }

    [Fact]
    public void Pitch_changes_the_playback_rate()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(1f));
        source.Pitch = 2f;
        source.Play();
        t.Frames(15);
        // Time is the position in the clip and not the time elapsed: 0.25 s at pitch 2 covers 0.5
        // s of it. After 31 frames it would be about 1.03, past the end of the 1 s clip.
        Assert.Equal(0.5f, source.Time, 0.002f);
        t.Frames(16);
        Assert.False(source.IsPlaying);
    }
}
