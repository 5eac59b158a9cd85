/// <summary>
/// Texts of a prefix and a number ("+40", "Start_Level_3"), each made once: the same few come back level after
/// level, so showing or sending one again builds no text. Main thread only.
/// </summary>
internal static class NumberTexts
{
    private static readonly Dictionary<(string Prefix, int Number), string> Made = new();

    public static string Of(string prefix, int number)
    {
        if (!Made.TryGetValue((prefix, number), out var text)) Made[(prefix, number)] = text = prefix + number;
        return text;
    }
}
