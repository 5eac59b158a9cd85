/*
 * Runs the audio mixer without a sound card: a test builds a TestWorld, starts sources made by
 * TestClips, lets World.Audio.Mix fill a buffer, and then checks the samples or the state of the
 * source. Constant clips make the expected output a plain product of clip value and gains. The
 * buffer is interleaved stereo, so frame n starts at index 2 * n and 512 floats hold 256 frames.
 * Where DeviceAttached is set, stepping the world's frames no longer moves playback and Mix alone
 * does.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Audio;

public class MixerTests
{
    private const int Rate = AudioClip.SampleRate;

    [Fact]
    public void A_voice_is_mixed_to_both_channels_at_the_source_volume()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(1f, 0.5f));
        source.Volume = 0.8f;
        source.Play();
        var buffer = new float[512];
        t.World.Audio.Mix(buffer, Rate);
        // 0.5 from the clip times 0.8 volume gives 0.4. The check covers the first sample too, so
        // a new voice may not fade in.
        Assert.All(buffer, s => Assert.Equal(0.4f, s, 0.0001f));
    }

    [Theory]
    [InlineData("volume")]
    [InlineData("mute")]
    [InlineData("master")]
    public void Silencing_applies_at_once_to_the_clip_and_its_one_shots(string how)
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(2f), loop: true);
        source.Play();
        source.PlayOneShot(TestClips.Constant(2f));
        var buffer = new float[2048];
        t.World.Audio.Mix(buffer, Rate);
        // One 0.5 clip alone could not pass 0.5, so this holds only if the loop and the one-shot
        // are both heard before silencing.
        Assert.True(TestClips.MaxAbs(buffer) > 0.5f);

        switch (how)
        {
            case "volume": source.Volume = 0f; break;
            case "mute": source.Mute = true; break;
            case "master": t.World.Audio.MasterVolume = 0f; break;
        }
        t.World.Audio.Mix(buffer, Rate);
        // Only the short de-click ramp at the start of the very next buffer may still sound.
        Assert.Equal(0f, TestClips.MaxAbs(buffer.AsSpan(2 * AudioSystem.GainRampFrames)));
        // Silencing is not stopping: the loop keeps its voice and can be heard again later.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_on_a_source_set_to_volume_0_is_silent_from_its_first_sample()
    {
        using var t = new TestWorld();
        var source = TestClips.Source();
        // Set before the shot starts, so there is no earlier gain to ramp down from and the whole
        // buffer, first frame included, must be zero.
        source.Volume = 0f;
        source.PlayOneShot(TestClips.Constant(1f));
        var buffer = new float[1024];
        t.World.Audio.Mix(buffer, Rate);
        Assert.Equal(0f, TestClips.MaxAbs(buffer));
        // The unheard shot still holds a voice until its clip ends.
        Assert.Equal(1, t.World.Audio.ActiveVoiceCount);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(64)]
    [InlineData(200)]
    public void The_limiter_keeps_many_overlapping_loud_voices_within_full_scale(int voices)
    {
        using var t = new TestWorld();
        var shot = TestClips.Constant(0.5f, 1f);
        // Unlimited, these full-scale voices would add up to 4, 64 or 200.
        for (int i = 0; i < voices; i++) AudioSource.PlayClipAtPoint(shot, Vector3.Zero);
        var buffer = new float[4096];
        // Three passes cover 6144 frames in a row, so the bound is also checked across buffer
        // borders. The half-second clips outlast them.
        for (int pass = 0; pass < 3; pass++)
        {
            t.World.Audio.Mix(buffer, Rate);
            Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
        }
        Assert.True(TestClips.MaxAbs(buffer) > 0.8f); // limited, not silenced
    }

    [Fact]
    public void The_limiter_leaves_a_quiet_mix_untouched()
    {
        using var t = new TestWorld();
        var source = TestClips.Source(clip: TestClips.Constant(1f, -0.3f));
        source.Play();
        var buffer = new float[1024];
        t.World.Audio.Mix(buffer, Rate);
        // The negative value shows that the sign survives as well as the level.
        Assert.All(buffer, s => Assert.Equal(-0.3f, s, 0.0001f));
    }

    /// <summary>
    /// Expected time is frames / deviceRate * pitch: 2205 / 22050 is 0.1 s, doubled by pitch 2 to
    /// 0.2 s. The device rate therefore must not change how fast a clip plays.
    /// </summary>
    [Theory]
    [InlineData(44100, 4410, 1f, 0.1f)]
    [InlineData(48000, 4800, 1f, 0.1f)]
    [InlineData(22050, 2205, 2f, 0.2f)]
    public void With_a_device_attached_only_mixing_moves_the_voices(int deviceRate, int frames, float pitch, float expectedTime)
    {
        using var t = new TestWorld();
        t.World.Audio.DeviceAttached = true;
        var source = TestClips.Source(clip: TestClips.Constant(1f));
        source.Pitch = pitch;
        source.Play();
        // Thirty frames would move the clip if frames drove it; the time must still be exactly
        // zero.
        t.Frames(30);
        Assert.Equal(0f, source.Time);

        t.World.Audio.Mix(new float[frames * 2], deviceRate);
        Assert.Equal(expectedTime, source.Time, 0.0005f);
    }

    [Fact]
    public void A_clip_ending_inside_a_mix_leaves_the_rest_silent_and_stops_the_source()
    {
        using var t = new TestWorld();
        t.World.Audio.DeviceAttached = true;
        // 100f / Rate seconds comes to 100 samples, while the buffer has room for 200 frames.
        // Frame 98 must still sound and frames from 100 on must be zero.
        var source = TestClips.Source(clip: TestClips.Constant(100f / Rate, 0.5f));
        source.Play();
        var buffer = new float[400];
        t.World.Audio.Mix(buffer, Rate);
        Assert.Equal(0.5f, buffer[2 * 98], 0.0001f);
        Assert.Equal(0f, TestClips.MaxAbs(buffer.AsSpan(2 * 100)));
        // No frame has been stepped, so Mix itself must mark the source as stopped.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_seamlessly_across_its_end()
    {
        using var t = new TestWorld();
        var ramp = new float[100];
        // The value tells the position in the clip: output frame 99 reads 99 / 200 = 0.495, frame
        // 100 wraps to 0, and frame 249 is sample 49 of the third pass, 0.245.
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 200f;
        var source = TestClips.Source(clip: new AudioClip("ramp", ramp), loop: true);
        source.Play();
        var buffer = new float[2 * 250];
        t.World.Audio.Mix(buffer, Rate);
        Assert.Equal(0.495f, buffer[2 * 99], 0.0001f);
        Assert.Equal(0f, buffer[2 * 100], 0.0001f);
        Assert.Equal(0.245f, buffer[2 * 249], 0.0001f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void When_the_pool_is_full_the_oldest_one_shot_makes_room_and_loops_are_kept()
    {
        using var t = new TestWorld();
        var music = TestClips.Source("music", TestClips.Constant(1f), loop: true);
        music.Play();
        var sfx = TestClips.Source("sfx");
        // With the music that makes VoiceCapacity + 11 requests, so 11 shots have to give way. The
        // music started first, so dropping simply the oldest voice would stop it and fail the
        // test.
        for (int i = 0; i < AudioSystem.VoiceCapacity + 10; i++) sfx.PlayOneShot(TestClips.Constant(1f));
        Assert.Equal(AudioSystem.VoiceCapacity, t.World.Audio.ActiveVoiceCount);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Spatial_sources_fall_off_with_distance_to_the_listener()
    {
        using var t = new TestWorld();
        // The listener stays at the origin, so the far source is 4 units away and its 0.5 becomes
        // 0.5 / 4 = 0.125.
        new GameObject("ears").AddComponent<AudioListener>();
        var near = TestClips.Source("near", TestClips.Constant(1f, 0.5f));
        var far = TestClips.Source("far", TestClips.Constant(1f, 0.5f));
        far.Transform.Position = new Vector3(0f, 0f, 4f);
        far.SpatialBlend = 1f;
        var buffer = new float[256];

        far.Play();
        t.World.Audio.Mix(buffer, Rate);
        Assert.Equal(0.125f, buffer[^1], 0.0001f); // a quarter at four times the minimum distance
        // Stopped so that its voice does not add to the second mix.
        far.Stop();

        near.Transform.Position = far.Transform.Position; // spatial blend 0: the same everywhere
        near.Play();
        t.World.Audio.Mix(buffer, Rate);
        Assert.Equal(0.5f, buffer[^1], 0.0001f);
    }

    [Fact]
    public void Steady_mixing_allocates_nothing()
    {
        using var t = new TestWorld();
        t.World.Audio.DeviceAttached = true;
        new GameObject("ears").AddComponent<AudioListener>();
        var music = TestClips.Source("music", TestClips.Constant(1f, 0.2f), loop: true);
        music.SpatialBlend = 0.5f;
        music.Play();
        var sfx = TestClips.Source("sfx");
        var shot = TestClips.Constant(0.05f);
        var buffer = new float[2400];
        void Play()
        {
            for (int i = 0; i < 100; i++)
            {
                // A shot of 0.05 s is 2205 frames and ten mixes take 12000, so shots start and end
                // within a round. That brings the starting and freeing of voices into the
                // measurement.
                if (i % 10 == 0) sfx.PlayOneShot(shot, 0.5f);
                // Changing the volume before each mix keeps the gain moving, so that work is
                // measured too.
                music.Volume = i % 2 == 0 ? 0.5f : 1f;
                t.World.Audio.Mix(buffer, Rate);
            }
        }
        // First use loads types and fills caches, at times late; a steady cost would show in every round.
        long fewest = long.MaxValue;
        // Stops at the first round that allocates nothing; otherwise the smallest of four rounds
        // is judged.
        for (int round = 0; round < 4 && fewest > 0; round++)
        {
            // Counts this thread alone, so tests running in parallel do not disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Play();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
