/*
 * Builds the SoundsManager object with a background source, a looped source and its clips.
 * CreateSoundService makes new objects in the given world on every call, but takes the clips from
 * a lazily made set held for the whole process. The first call therefore pays for the synthesis
 * and later ones only assign references. The private builders below run once, when that set is
 * first asked for.
 */
using SteadyAim.Engine;

/// <summary>The clips of the sound service, synthesised at start like the game's own sounds.</summary>
public static class ServiceSounds
{
    /// <summary>Makes the sound service with its background and looped sources and its clips.</summary>
    public static SoundsManager CreateSoundService(World world)
    {
        var root = new GameObject(world, "SoundsManager");
        AudioSource Source(string name, bool loop)
        {
            var go = new GameObject(world, name);
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<AudioSource>(s => { s.Loop = loop; s.PlayOnAwake = false; });
        }
        var background = Source("Background", loop: false);
        var looped = Source("Looped", loop: true);
        // The first read runs all the builders; Lazy's default mode lets only one thread do so
        // while others wait.
        var clips = Shared.Value;
        return root.AddComponent<SoundsManager>(m =>
        {
            m.bgAudio = background;
            m.loopedSoundSource = looped;
            m.GamePlaySound = new[] { clips.Dawn, clips.Dusk };
            m.clickSound = clips.Tap;
            m.winSound = clips.Win;
            m.itemApplySound = clips.ItemApply;
            m.stepCompletedSound = clips.StepCompleted;
            m.camClickSound = clips.CamClick;
            m.scoreCalculateSound = clips.ScoreCalculating;
            m.popSound = clips.Pop;
        });
    }

    // Clips never change once made, so every world of the process shares one synthesis.
    private static readonly Lazy<Clips> Shared = new(() => new Clips(
        DawnSting().ToClip("IntroDawn"), DuskSting().ToClip("IntroDusk"), Tap().ToClip("Tap"), Fanfare().ToClip("Win"),
        Shimmer().ToClip("ItemApply"), Ding().ToClip("StepCompleted"), Shutter().ToClip("CamClick"),
        CounterTicks().ToClip("ScoreCalculating"), Pop().ToClip("Pop")));

    /// <summary>
    /// All the members share one type, so the compiler can't catch a swapped pair: keep this order
    /// in step with the constructor call above.
    /// </summary>
    private sealed record Clips(AudioClip Dawn, AudioClip Dusk, AudioClip Tap, AudioClip Win, AudioClip ItemApply,
        AudioClip StepCompleted, AudioClip CamClick, AudioClip ScoreCalculating, AudioClip Pop);

    // A soft wooden tap, lighter than the game's own click so the panel buttons sound of their own.
    private static SoundBuffer Tap() =>
        SoundSynth.Tone(Waveform.Sine, 0.07f, 1500f, 900f).Shape(Envelope.Percussive(0.001f, 0.06f))
            .Add(SoundSynth.Noise(0.015f, 91, 0.25f).HighPass(3000f))
            .Normalize(0.45f);

    /// <summary>
    /// The quick fall from 900 to 180 Hz makes the pop; the noise covers only its first 0.03 s.
    /// </summary>
    private static SoundBuffer Pop() =>
        SoundSynth.Tone(Waveform.Sine, 0.12f, 900f, 180f).Shape(Envelope.Percussive(0.001f, 0.11f))
            .Add(SoundSynth.Noise(0.03f, 92, 0.3f).LowPass(2500f).Shape(Envelope.Percussive(0.001f, 0.03f)))
            .Normalize(0.6f);

    private static SoundBuffer Shimmer()
    {
        // The last of the four notes starts at 3 × 0.05 = 0.15 s and ends at 0.4 s, leaving 0.2 s
        // of the buffer for the echo.
        var shimmer = new SoundBuffer(0.6f);
        float[] notes = { 1047f, 1319f, 1568f, 2093f };
        for (int i = 0; i < notes.Length; i++)
            shimmer.Add(SoundSynth.Tone(Waveform.Triangle, 0.25f, notes[i]).Shape(Envelope.Percussive(0.002f, 0.25f)), 0.6f, i * 0.05f);
        return shimmer.Echo(0.08f, 0.25f, 2).Normalize(0.55f);
    }

    /// <summary>
    /// The second note enters at 0.09 s at half strength, a fifth above the first (1976 / 1318 ≈
    /// 1.5), and rings on under it.
    /// </summary>
    private static SoundBuffer Ding() =>
        SoundSynth.Tone(Waveform.Sine, 0.5f, 1318f).Shape(Envelope.Percussive(0.002f, 0.45f))
            .Add(SoundSynth.Tone(Waveform.Sine, 0.5f, 1976f).Shape(Envelope.Percussive(0.002f, 0.4f)), 0.5f, 0.09f)
            .Normalize(0.5f);

    /// <summary>
    /// Two clicks, as of a shutter opening and closing: a bright one up to 0.03 s, then a duller
    /// one from 0.07 to 0.11 s.
    /// </summary>
    private static SoundBuffer Shutter() =>
        SoundSynth.Noise(0.03f, 93).HighPass(1800f).Shape(Envelope.Percussive(0.001f, 0.03f))
            .Add(SoundSynth.Noise(0.04f, 94).LowPass(3000f).Shape(Envelope.Percussive(0.001f, 0.04f)), 0.8f, 0.07f)
            .Normalize(0.5f);

    // Eight quick ticks in exactly half a second, so the loop repeats without a seam.
    private static SoundBuffer CounterTicks()
    {
        // Ticks start every 0.5 / 8 = 0.0625 s; the last runs from 0.4375 to 0.4625 s, so none
        // crosses the loop point. Changing the count or the length means changing the spacing too.
        var ticks = new SoundBuffer(0.5f);
        for (int i = 0; i < 8; i++)
            ticks.Add(SoundSynth.Tone(Waveform.Square, 0.025f, i % 2 == 0 ? 2400f : 2000f, null, 0.4f).Shape(Envelope.Percussive(0.001f, 0.022f)), 1f, i * 0.0625f);
        return ticks.Normalize(0.35f);
    }

    /// <summary>
    /// Lead and chord both stop after 12 of the bar's 16 steps; the closing rest keeps the parts
    /// the same length.
    /// </summary>
    private static SoundBuffer Fanfare() =>
        new MusicLoop(160f, 1).Notes("G4:2 C5:2 E5:2 G5:6 -:4", Instrument.Lead).Notes("C4+E4+G4:12 -:4", Instrument.Pad)
            .Build().Shape(new Envelope(0.005f, 0f, 1f, 0.3f)).Normalize(0.7f);

    // Two short intro stings for the title; the service alternates them from one start to the next.
    private static SoundBuffer DawnSting() =>
        new MusicLoop(84f, 2)
            .Notes("A2:16 | F2:8 E2:8", Instrument.Bass)
            .Notes("A3+C4+E4:16 | F3+A3+C4:8 E3+G#3+B3:8", Instrument.Pad)
            .Notes("E5:4 A5:4 C6:6 B5:2 | A5:8 G#5:8", Instrument.Pluck)
            .Build().Shape(new Envelope(0.3f, 0f, 1f, 1.2f)).Normalize(0.55f);

    /// <summary>
    /// Shares tempo, bar count, envelope and level with DawnSting, so the two last equally long and
    /// can stand in for each other; change them together.
    /// </summary>
    private static SoundBuffer DuskSting() =>
        new MusicLoop(84f, 2)
            .Notes("D2:16 | Bb1:8 A1:8", Instrument.Bass)
            .Notes("D4+F4+A4:16 | Bb3+D4+F4:8 A3+C#4+E4:8", Instrument.Pad)
            .Notes("A5:4 F5:4 D5:6 E5:2 | F5:8 E5:8", Instrument.Pluck)
            .Build().Shape(new Envelope(0.3f, 0f, 1f, 1.2f)).Normalize(0.55f);
}
