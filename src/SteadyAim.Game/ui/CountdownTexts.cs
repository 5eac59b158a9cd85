/// <summary>Countdown labels such as "Reward in 3", each built once, so a ticking countdown allocates nothing.</summary>
public sealed class CountdownTexts
{
    private readonly string prefix;
    private readonly string?[] cache = new string?[100];

    public CountdownTexts(string prefix) => this.prefix = prefix;

    /// <summary>The label for a whole number of seconds; negative counts show as 0.</summary>
    public string For(int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds >= cache.Length) return prefix + seconds;
        return cache[seconds] ??= prefix + seconds;
    }
}
