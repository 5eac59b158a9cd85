namespace SteadyAim.Engine;

/// <summary>How a music track's notes sound: oscillator, envelope per note, level, optional filter and detuned double.</summary>
/// <param name="LowPassHz">Cutoff of a low-pass on each note; 0 leaves the tone bright.</param>
/// <param name="DetuneCents">A second oscillator this many cents sharp thickens the tone; 0 plays one.</param>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume, float LowPassHz = 0f, float DetuneCents = 0f)
{
    /// <summary>A round, filtered saw bass.</summary>
    public static Instrument Bass { get; } = new(Waveform.Saw, new Envelope(0.005f, 0.15f, 0.6f, 0.05f), 0.45f, 500f);

    /// <summary>A soft, slow chord pad.</summary>
    public static Instrument Pad { get; } = new(Waveform.Triangle, new Envelope(0.08f, 0.3f, 0.7f, 0.25f), 0.18f, 2500f, 7f);

    /// <summary>A plucked lead that fades within its note.</summary>
    public static Instrument Pluck { get; } = new(Waveform.Square, new Envelope(0.003f, 0.25f, 0.2f, 0.06f), 0.16f, 3000f);

    /// <summary>A clear square-wave lead for tunes and jingles.</summary>
    public static Instrument Lead { get; } = new(Waveform.Square, new Envelope(0.01f, 0.1f, 0.7f, 0.05f), 0.2f, 4000f, 5f);

    /// <summary>One note (or chord, several frequencies) of <paramref name="seconds"/>.</summary>
    public SoundBuffer Render(ReadOnlySpan<float> frequencies, float seconds)
    {
        var note = new SoundBuffer(seconds);
        if (frequencies.Length == 0) return note;
        float perVoice = Volume / MathF.Sqrt(frequencies.Length);
        float detuneRatio = MathF.Pow(2f, DetuneCents / 1200f);
        foreach (float hz in frequencies)
        {
            if (DetuneCents == 0f) note.Add(SoundSynth.Tone(Wave, seconds, hz), perVoice);
            else note.Add(SoundSynth.Tone(Wave, seconds, hz), perVoice * 0.5f).Add(SoundSynth.Tone(Wave, seconds, hz * detuneRatio), perVoice * 0.5f);
        }
        if (LowPassHz > 0f) note.LowPass(LowPassHz);
        return note.Shape(Envelope);
    }
}
