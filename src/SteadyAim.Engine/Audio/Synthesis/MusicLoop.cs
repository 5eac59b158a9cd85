namespace SteadyAim.Engine;

/// <summary>
/// Builds a seamless music loop on a step grid: note tracks written as text (<see cref="Notes"/>) and drum patterns
/// ("x" hit, "o" soft hit, "." rest). Lines shorter than the loop repeat; tails that run past the end wrap round
/// to the start, so the clip loops without a seam.
/// </summary>
public sealed class MusicLoop
{
    private readonly List<(NoteSequence Line, Instrument Instrument)> tracks = new();
    private readonly List<(string Pattern, SoundBuffer Hit, float Volume)> drums = new();

    /// <param name="beatsPerMinute">Tempo, 30 to 300.</param>
    /// <param name="bars">Loop length in bars.</param>
    /// <param name="beatsPerBar">Beats in a bar.</param>
    /// <param name="stepsPerBeat">Grid steps in a beat: 4 makes a step a sixteenth note in 4/4.</param>
    public MusicLoop(float beatsPerMinute, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        BeatsPerMinute = AudioValues.Clamp(beatsPerMinute, 30f, 300f, 120f, "Music tempo");
        StepCount = Math.Max(1, bars) * Math.Max(1, beatsPerBar) * Math.Max(1, stepsPerBeat);
        StepSeconds = 60f / BeatsPerMinute / Math.Max(1, stepsPerBeat);
    }

    public float BeatsPerMinute { get; }
    public int StepCount { get; }
    public float StepSeconds { get; }

    /// <summary>Length of the loop in seconds.</summary>
    public float Length => StepCount * StepSeconds;

    /// <summary>Adds a track of notes, e.g. <c>"A2:4 A2:4 F2:4 G2:4"</c> or chords <c>"A3+C4+E4:16"</c>.</summary>
    public MusicLoop Notes(string sequence, Instrument instrument)
    {
        tracks.Add((NoteSequence.Parse(sequence), instrument));
        return this;
    }

    /// <summary>Adds a drum line: <paramref name="hit"/> plays at each "x" (and at half level at each "o").</summary>
    public MusicLoop Drum(string pattern, SoundBuffer hit, float volume = 1f)
    {
        drums.Add((pattern.Replace(" ", "").Replace("|", ""), hit, volume));
        return this;
    }

    /// <summary>Kick, snare and hi-hat lines with the synthesiser's standard hits.</summary>
    public MusicLoop Drums(string kick, string snare, string hat, float volume = 0.7f) =>
        Drum(kick, SoundSynth.Kick(), volume).Drum(snare, SoundSynth.Snare(), volume * 0.6f).Drum(hat, SoundSynth.HiHat(), volume * 0.4f);

    /// <summary>Renders the loop; shape or normalise the result, then make it a looping clip.</summary>
    public SoundBuffer Build()
    {
        var loop = new SoundBuffer(Length);
        foreach (var (line, instrument) in tracks)
        {
            if (line.TotalSteps == 0) continue;
            for (int repeat = 0; repeat * line.TotalSteps < StepCount; repeat++)
                foreach (var e in line.Events)
                {
                    int step = repeat * line.TotalSteps + e.StartStep;
                    if (step >= StepCount) break;
                    loop.AddWrapped(instrument.Render(e.Frequencies, e.Steps * StepSeconds), 1f, StepOffset(step));
                }
        }
        foreach (var (pattern, hit, volume) in drums)
        {
            if (pattern.Length == 0) continue;
            for (int step = 0; step < StepCount; step++)
            {
                char c = pattern[step % pattern.Length];
                if (c is 'x' or 'X') loop.AddWrapped(hit, volume, StepOffset(step));
                else if (c is 'o' or 'O') loop.AddWrapped(hit, volume * 0.5f, StepOffset(step));
            }
        }
        return loop;
    }

    private int StepOffset(int step) => SoundBuffer.SampleCountOf(step * StepSeconds);
}
