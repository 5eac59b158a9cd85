using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The set pieces' own clips, synthesised once: the rotor's chop, the cockpit alarm, the crash and the lorry's engine.</summary>
public static class SetPieceSounds
{
    private static AudioClip? rotor, alarm, crash, engine;

    /// <summary>One second of blade chop, about 11 beats a second, seamless as a loop.</summary>
    public static AudioClip Rotor => rotor ??= BuildRotor().ToClip("HelicopterRotor");

    /// <summary>The warning that sounds as the helicopter goes down: a fast two-tone beep.</summary>
    public static AudioClip Alarm => alarm ??= BuildAlarm().ToClip("HelicopterAlarm");

    /// <summary>The impact: a deep blast with a metallic crunch and a long rumble.</summary>
    public static AudioClip Crash => crash ??= BuildCrash().ToClip("HelicopterCrash");

    /// <summary>A lorry's diesel idling along, seamless as a loop.</summary>
    public static AudioClip Engine => engine ??= BuildEngine().ToClip("TruckEngine");

    private static SoundBuffer BuildRotor()
    {
        const int beats = 11;
        var loop = new SoundBuffer(1f);
        for (int i = 0; i < beats; i++)
        {
            var chop = SoundSynth.Noise(0.07f, 90 + i).LowPass(420f, 160f).Shape(Envelope.Percussive(0.004f, 0.065f))
                .Add(SoundSynth.Tone(Waveform.Sine, 0.06f, 62f, 48f).Shape(Envelope.Percussive(0.003f, 0.06f)), 0.8f);
            loop.Add(chop, 1f, i / (float)beats);
        }
        var whine = SoundSynth.Tone(Waveform.Triangle, 1f, 880f, 880f, 0.05f);
        return loop.Add(whine).Normalize(0.7f);
    }

    private static SoundBuffer BuildEngine()
    {
        var loop = new SoundBuffer(1f);
        for (int i = 0; i < 24; i++)
            loop.Add(SoundSynth.Noise(0.05f, 150 + i).LowPass(260f).Shape(Envelope.Percussive(0.003f, 0.045f)), 1f, i / 24f);
        return loop.Add(SoundSynth.Tone(Waveform.Saw, 1f, 48f, 48f, 0.35f).LowPass(300f)).Normalize(0.5f);
    }

    private static SoundBuffer BuildAlarm()
    {
        var alarm = new SoundBuffer(2.4f);
        for (int i = 0; i < 12; i++)
        {
            float pitch = i % 2 == 0 ? 1250f : 940f;
            alarm.Add(SoundSynth.Tone(Waveform.Square, 0.16f, pitch, pitch, 0.5f).LowPass(3800f).Shape(Envelope.Flat(0.01f)), 1f, i * 0.2f);
        }
        return alarm.Normalize(0.5f);
    }

    private static SoundBuffer BuildCrash() =>
        SoundSynth.Noise(2.4f, 131).LowPass(1800f, 60f).Shape(Envelope.Percussive(0.003f, 2.2f))
            .Add(SoundSynth.Tone(Waveform.Sine, 1.2f, 55f, 22f).Shape(Envelope.Percussive(0.002f, 1.2f)), 1.3f)
            .Add(SoundSynth.Noise(0.5f, 137).HighPass(2500f).Shape(Envelope.Percussive(0.001f, 0.45f)), 0.6f, 0.05f)
            .Add(SoundSynth.Tone(Waveform.Square, 0.35f, 310f, 180f, 0.3f).LowPass(2000f).Shape(Envelope.Percussive(0.002f, 0.35f)), 0.7f, 0.12f)
            .Distort(2.5f).Echo(0.22f, 0.35f, 3).Shape(new Envelope(0f, 0f, 1f, 0.5f)).Normalize(0.95f);
}
