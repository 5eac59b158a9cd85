namespace SteadyAim.Engine;

/// <summary>Checks of audio settings: out-of-range values are clamped and logged, non-numbers keep the old value.</summary>
internal static class AudioValues
{
    /// <summary>The checked value; the message names <paramref name="owner"/> and is only built when something is wrong.</summary>
    public static float Clamp(float value, float min, float max, float current, string what, Component? owner = null, EngineLog? log = null)
    {
        if (value >= min && value <= max) return value;
        log ??= owner?.World.Log;
        if (owner != null) what = $"{what} of {owner}";
        if (float.IsNaN(value))
        {
            Report($"{what} was set to NaN; it stays {current}.", log);
            return current;
        }
        float clamped = Math.Clamp(value, min, max);
        Report($"{what} {value} is outside {min} to {max}; using {clamped}.", log);
        return clamped;
    }

    private static void Report(string message, EngineLog? log)
    {
        if (log != null) log.Error(message);
        else Log.Error(message);
    }
}
