namespace SteadyAim.Engine;

/// <summary>Note names ("A4", "F#3", "Bb2") and MIDI numbers as frequencies, in equal temperament with A4 = 440 Hz.</summary>
public static class MusicNotes
{
    /// <summary>Frequency of a MIDI note number (69 is A4).</summary>
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Frequency of a named note; an unreadable name is logged and gives A4.</summary>
    public static float Frequency(string name)
    {
        if (TryParse(name, out int midi)) return Frequency(midi);
        Log.Error($"'{name}' is not a note name like C4, F#3 or Bb2; using A4.");
        return 440f;
    }

    /// <summary>Reads a letter A to G, an optional # or b, and an octave from -1 to 9.</summary>
    public static bool TryParse(ReadOnlySpan<char> name, out int midiNote)
    {
        midiNote = 0;
        if (name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int next = 1;
        if (name[next] == '#') { semitone++; next++; }
        else if (name[next] == 'b') { semitone--; next++; }
        if (!int.TryParse(name[next..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)
            || octave < -1 || octave > 9) return false;
        midiNote = (octave + 1) * 12 + semitone;
        return true;
    }
}
