namespace SteadyAim.Engine;

/// <summary>Checks of audio settings: out-of-range values are clamped and logged, non-numbers keep the old value.</summary>
internal static class AudioValues
{
    public static float Clamp(float value, float min, float max, float current, string what, EngineLog? log = null)
    {
        if (float.IsNaN(value))
        {
            Report($"{what} was set to NaN; it stays {current}.", log);
            return current;
        }
        if (value >= min && value <= max) return value;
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
