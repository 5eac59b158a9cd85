using SteadyAim.Engine;

/// <summary>Reads saved item numbers: a number outside the list, as a hand-edited save may hold, is logged and read as item 0.</summary>
public static class SavedItem
{
    public static int Index(string reader, string key, int saved, int count)
    {
        if ((uint)saved < (uint)count) return saved;
        Log.Error($"{reader}: saved \"{key}\" {saved} is outside 0..{count - 1}; item 0 is used.");
        return 0;
    }

    /// <summary>The saved value of <paramref name="key"/>, kept within <paramref name="count"/> items.</summary>
    public static int Read(string reader, string key, int count) => Index(reader, key, PlayerPrefs.GetInt(key, 0), count);
}
