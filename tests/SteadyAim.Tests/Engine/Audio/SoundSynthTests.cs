/*
 * Checks sound synthesis by measuring the samples it yields: peaks, silent stretches, zero
 * crossings and sample-to-sample steps. Three sample sounds chain the building blocks as a game
 * would, and later tests take envelopes, tones, filters, effects, music loops and note names one
 * by one. The private helpers at the end do the measuring. Times turn into indices through
 * AudioClip.SampleRate, where 4410 samples are a tenth of a second.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Audio;

public class SoundSynthTests
{
    // Examples of how game sounds are put together; the game's own clips live with its sound player.
    private static SoundBuffer RifleShot() =>
        SoundSynth.Noise(0.5f, seed: 3).LowPass(6000f, 400f).Shape(Envelope.Percussive(0.001f, 0.5f))
            .Add(SoundSynth.Tone(Waveform.Sine, 0.25f, 120f, 40f).Shape(Envelope.Percussive(0.001f, 0.25f)), 0.9f)
            .Distort(2f).Echo(0.09f, 0.35f, 3).Shape(new Envelope(0f, 0f, 1f, 0.2f)).Normalize(0.9f);

    /// <summary>
    /// The same thump is laid in at 0 s and, at 0.7 gain, at 0.22 s. The second ends at 0.34 s, so
    /// the rest of the 0.8 s buffer stays silent.
    /// </summary>
    private static SoundBuffer Heartbeat()
    {
        var thump = SoundSynth.Tone(Waveform.Sine, 0.12f, 70f, 45f).Shape(Envelope.Percussive(0.005f, 0.12f));
        return new SoundBuffer(0.8f).Add(thump).Add(thump, 0.7f, 0.22f).Normalize(0.8f);
    }

    /// <summary>
    /// Both lines fill the bar's 16 steps: 2+2+2+6+4 and 8+8. Build wraps ringing tails round to
    /// the start, so the closing Shape is needed to make the edges quiet.
    /// </summary>
    private static SoundBuffer VictoryJingle() =>
        new MusicLoop(140f, 1).Notes("C5:2 E5:2 G5:2 C6:6 -:4", Instrument.Lead).Notes("C3+G3:8 C3+E3+G3:8", Instrument.Pad)
            .Build().Shape(new Envelope(0.005f, 0f, 1f, 0.3f)).Normalize(0.8f);

    public static TheoryData<string> SampleSounds => new() { "rifle", "heartbeat", "jingle" };

    /// <summary>
    /// The last arm takes any other name, so a misspelt entry would quietly test the jingle again.
    /// </summary>
    private static SoundBuffer Make(string name) => name switch
    {
        "rifle" => RifleShot(),
        "heartbeat" => Heartbeat(),
        _ => VictoryJingle(),
    };

    [Theory]
    [MemberData(nameof(SampleSounds))]
    public void Sample_sounds_are_deterministic_and_start_and_end_quietly(string name)
    {
        var first = Make(name);
        // Built a second time from scratch, so unseeded randomness or state left over from the
        // first build would show up as a difference.
        var second = Make(name);
        Assert.True(first.Samples.SequenceEqual(second.Samples));
        // The extra 0.0001 leaves room for rounding above the rifle's 0.9; the other two are
        // normalized to 0.8.
        Assert.InRange(first.Peak, 0.5f, 0.9001f);
        Assert.InRange(MathF.Abs(first.Samples[0]), 0f, 0.02f);
        Assert.InRange(TestClips.MaxAbs(first.Samples[^50..]), 0f, 0.02f);

        var clip = first.ToClip(name);
        Assert.Equal(first.Length, clip.Length);
        Assert.Equal(AudioClip.SampleRate, (int)MathF.Round(clip.SampleCount / clip.Length));
    }

    [Fact]
    public void Noise_follows_its_seed()
    {
        // Copied to arrays so that the asserts compare contents and Average can be used.
        var a = SoundSynth.Noise(0.1f, 5).Samples.ToArray();
        Assert.Equal(a, SoundSynth.Noise(0.1f, 5).Samples.ToArray());
        Assert.NotEqual(a, SoundSynth.Noise(0.1f, 6).Samples.ToArray());
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        // A mean near zero shows the noise has no constant offset.
        Assert.InRange(a.Average(), -0.05f, 0.05f);
    }

    public static TheoryData<Envelope> Envelopes => new()
    {
        new Envelope(0.05f, 0.1f, 0.6f, 0.2f),
        Envelope.Percussive(0.002f, 0.3f),
        Envelope.Flat(),
        new Envelope(0.2f, 0f, 1f, 0.4f), // release begins before the attack ends
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Envelopes_start_and_end_at_silence_and_stay_within_full_level(Envelope envelope)
    {
        const float duration = 0.5f;
        Assert.Equal(0f, envelope.LevelAt(0f, duration));
        // Probed 0.1 ms before the end, where the release must be all but over.
        Assert.InRange(envelope.LevelAt(duration - 0.0001f, duration), 0f, 0.01f);
        float peak = 0f;
        for (float time = 0f; time < duration; time += 0.001f)
        {
            float level = envelope.LevelAt(time, duration);
            Assert.InRange(level, 0f, 1f);
            peak = MathF.Max(peak, level);
        }
        // Rules out an envelope that stays in range by being nearly silent throughout, also when
        // release cuts the attack short.
        Assert.True(peak > 0.5f);
    }

    [Fact]
    public void Adsr_rises_decays_to_sustain_and_releases()
    {
        // With a duration of 1 s the release starts at 0.8 s. At 0.05 s the attack is half done,
        // giving 0.5. At 0.9 s the release is half done and a quarter of the sustain level is
        // left: 0.5 * 0.25 = 0.125, where a straight fall would give 0.25.
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, envelope.LevelAt(0.05f, 1f), 0.001f);
        Assert.Equal(1f, envelope.LevelAt(0.1f, 1f), 0.001f);
        Assert.Equal(0.5f, envelope.LevelAt(0.5f, 1f), 0.001f);
        Assert.Equal(0.125f, envelope.LevelAt(0.9f, 1f), 0.001f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Tones_have_their_frequency_and_amplitude(Waveform wave)
    {
        // 441 Hz makes a cycle exactly 100 samples long and gives 441 cycles in the second. A rise
        // at the very first sample has nothing before it and is not counted, hence the slack in
        // the range.
        var tone = SoundSynth.Tone(wave, 1f, 441f, amplitude: 0.5f);
        Assert.Equal(AudioClip.SampleRate, tone.SampleCount);
        Assert.InRange(tone.Peak, 0.49f, 0.5f);
        Assert.InRange(UpwardCrossings(tone.Samples), 440, 442);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_to_its_end_pitch()
    {
        var sweep = SoundSynth.Tone(Waveform.Sine, 1f, 200f, 800f);
        // Crossings in a tenth of a second times ten give the mean frequency, so 21 stands for 210
        // Hz.
        int start = UpwardCrossings(sweep.Samples[..4410]);
        int end = UpwardCrossings(sweep.Samples[^4410..]);
        Assert.InRange(start, 19, 23); // about 200 Hz over a tenth of a second
        Assert.InRange(end, 72, 77);   // about 750 Hz, the mean over the last tenth
    }

    [Fact]
    public void Filters_split_low_rumble_from_high_hiss()
    {
        // The same seed is used for the raw and the filtered noise, so the filter is the sole
        // difference between the two figures.
        float rawRoughness = Roughness(SoundSynth.Noise(0.5f, 9).Samples);
        float low = Roughness(SoundSynth.Noise(0.5f, 9).LowPass(300f).Samples);
        // 50 Hz is a hundredth of the cutoff, so hardly any of the tone may get through.
        var highPassed = SoundSynth.Tone(Waveform.Sine, 0.5f, 50f).HighPass(5000f);
        Assert.True(low < rawRoughness * 0.1f);
        Assert.True(highPassed.Peak < 0.05f);
    }

    [Fact]
    public void Layering_echo_and_distortion_grow_and_bound_the_sound()
    {
        // The second tone starts at 0.2 s and lasts 0.1 s, so Add must lengthen the buffer to 0.3
        // s. The sample at 0.15 s lies in the gap between the tones.
        var sound = SoundSynth.Tone(Waveform.Square, 0.1f, 300f).Add(SoundSynth.Tone(Waveform.Square, 0.1f, 300f), 1f, 0.2f);
        Assert.Equal(0.3f, sound.Length, 0.001f);
        Assert.Equal(0f, sound.Samples[(int)(0.15f * AudioClip.SampleRate)]);

        // Changes the sound in place. Two echoes 0.1 s apart add 0.2 s, and the later tone returns
        // at 0.3 s with half its level and at 0.4 s with a quarter.
        sound.Echo(0.1f, 0.5f, 2);
        Assert.Equal(0.5f, sound.Length, 0.001f);
        Assert.Equal(0.5f, TestClips.MaxAbs(Window(sound, 0.32f, 0.38f)), 0.001f); // first echo of the later tone
        Assert.Equal(0.25f, TestClips.MaxAbs(Window(sound, 0.42f, 0.48f)), 0.001f); // and its second

        // The gain drives the sound far beyond full scale, so the upper limit of 1 tests Distort.
        sound.Gain(5f).Distort(3f);
        Assert.InRange(sound.Peak, 0.9f, 1f);
    }

    [Fact]
    public void A_music_loop_is_exactly_its_bars_long_and_wraps_tails_round()
    {
        var loop = new MusicLoop(120f, 2);
        // Two bars are 8 beats of 0.5 s, or 4 s. Split into 32 steps, that is 0.125 s a step.
        Assert.Equal(32, loop.StepCount);
        Assert.Equal(4f, loop.Length, 0.0001f);

        // The note starts on the last step but asks for four, so three steps, about 16540 samples,
        // run past the end and must reappear at the start. Its tail has to be over by sample
        // 20000.
        var built = loop.Notes("-:31 C4:4", Instrument.Pluck).Build();
        Assert.Equal(4f * AudioClip.SampleRate, built.SampleCount);
        Assert.True(TestClips.MaxAbs(built.Samples[..2000]) > 0.01f); // the last note rings on into the start
        Assert.Equal(0f, TestClips.MaxAbs(built.Samples[20000..100000])); // silent from the tail's end to the note
    }

    [Fact]
    public void Short_lines_and_drum_patterns_repeat_over_the_loop()
    {
        var beat = new MusicLoop(120f, 2).Drum("x...", SoundSynth.HiHat()).Build();
        // Drops half a sample from 5512.5. By the last hit, at step 28, that puts the window 14
        // samples early, well within its 300.
        int step = beat.SampleCount / 32;
        for (int hit = 0; hit < 8; hit++)
            Assert.True(TestClips.MaxAbs(beat.Samples.Slice(hit * 4 * step, 300)) > 0.05f);
        // The hat must have died away before the next hit, so hits cannot blur into one long
        // sound.
        Assert.Equal(0f, TestClips.MaxAbs(beat.Samples.Slice(3 * step, step / 2)));

        // The 8-step line has to repeat four times to fill 32 steps; the slice looks inside the
        // last repeat, which starts at step 24.
        var bass = new MusicLoop(120f, 2).Notes("A2:4 -:4", Instrument.Bass).Build();
        Assert.True(TestClips.MaxAbs(bass.Samples.Slice(24 * step + 1000, 1000)) > 0.05f);
    }

    /// <summary>
    /// A semitone is a factor of 2^(1/12) from A4 = 440 Hz: C4 lies nine below, 440 * 2^(-9/12) =
    /// 261.626. Lower-case letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("c5", 523.251f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hz)
    {
        Assert.Equal(hz, MusicNotes.Frequency(name), 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("C12")]
    public void Unreadable_notes_are_logged_and_play_as_rests(string name)
    {
        using var t = new TestWorld();
        // A direct lookup falls back to 440 Hz, whereas the same name in a line of notes becomes a
        // rest.
        Assert.Equal(440f, MusicNotes.Frequency(name));
        var loop = new MusicLoop(120f, 1).Notes(name + ":4", Instrument.Lead).Build();
        Assert.Equal(0f, loop.Peak);
        // One error comes from the lookup and one from Notes, although the 4-step line repeats
        // four times in the bar.
        Assert.Equal(2, t.World.Log.ErrorCount);
    }

    private static ReadOnlySpan<float> Window(SoundBuffer sound, float from, float to) =>
        sound.Samples[(int)(from * AudioClip.SampleRate)..(int)(to * AudioClip.SampleRate)];

    /// <summary>
    /// Counts steps from below zero to zero or above, which is one per cycle. A signal that starts
    /// at zero gets no count for that start.
    /// </summary>
    private static int UpwardCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    /// <summary>
    /// The mean step between neighbouring samples: large for hiss, small for slow rumble. It sums
    /// in double to keep precision over many small steps, and an empty span would give NaN.
    /// </summary>
    private static float Roughness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++) sum += Math.Abs(samples[i] - samples[i - 1]);
        return (float)(sum / samples.Length);
    }
}
