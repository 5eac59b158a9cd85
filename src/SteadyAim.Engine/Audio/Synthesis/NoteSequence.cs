/*
 * Turns a text line into timed note events that MusicLoop.Build repeats across its step grid.
 * Parse walks the tokens with a running step counter, and ParsePitches resolves each pitch through
 * MusicNotes. Events come out in ascending start order, which lets Build leave a repeat at the
 * first event past the loop's end.
 */
namespace SteadyAim.Engine;

/// <summary>
/// A written line of notes: tokens split by spaces or bar lines '|', each a note ("C4"), a chord ("A3+C4+E4")
/// or a rest ("-"), with an optional length in steps after a colon ("C4:4"; 1 by default).
/// </summary>
internal sealed class NoteSequence
{
    public readonly record struct Event(int StartStep, int Steps, float[] Frequencies);

    private NoteSequence(List<Event> events, int totalSteps)
    {
        Events = events;
        TotalSteps = totalSteps;
    }

    public IReadOnlyList<Event> Events { get; }
    public int TotalSteps { get; }

    public static NoteSequence Parse(string text)
    {
        var events = new List<Event>();
        int step = 0;
        foreach (string token in text.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string pitch = colon < 0 ? token : token[..colon];
            int steps = 1;
            if (colon >= 0 && (!int.TryParse(token.AsSpan(colon + 1), out steps) || steps < 1))
            {
                Log.Error($"Note '{token}' has no length of 1 step or more; it lasts 1 step.");
                // A failed parse leaves 0 here and "C4:-3" leaves -3; either would stop the
                // counter moving forward.
                steps = 1;
            }
            if (pitch is not ("-" or "."))
            {
                var frequencies = ParsePitches(pitch, token);
                if (frequencies.Length > 0) events.Add(new Event(step, steps, frequencies));
            }
            // Rests and unreadable pitches advance too, so later notes keep their place: "A2:4 -
            // F2:2" starts F2 at step 5 and totals 7.
            step += steps;
        }
        return new NoteSequence(events, step);
    }

    private static float[] ParsePitches(string pitch, string token)
    {
        string[] names = pitch.Split('+', StringSplitOptions.RemoveEmptyEntries);
        var frequencies = new float[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (MusicNotes.TryParse(names[i], out int midi)) { frequencies[i] = MusicNotes.Frequency(midi); continue; }
            Log.Error($"Note '{token}' cannot be read; it plays as a rest.");
            // One bad name silences the whole chord, since Parse adds no event for an empty array.
            return [];
        }
        return frequencies;
    }
}
