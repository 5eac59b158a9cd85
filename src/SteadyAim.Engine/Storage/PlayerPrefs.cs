/*
 * Forwards each call to the Prefs store of World.Current, looked up anew every time, so nothing is
 * cached here and a change of World.Current takes effect with the next call. A getter returns
 * defaultValue when the key holds no value of that type.
 */
namespace SteadyAim.Engine;

/// <summary>The running world's preference store, for game code that has no component at hand.</summary>
public static class PlayerPrefs
{
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Prefs.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => World.Current.Prefs.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => World.Current.Prefs.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => World.Current.Prefs.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => World.Current.Prefs.GetString(key, defaultValue);
    public static void SetString(string key, string value) => World.Current.Prefs.SetString(key, value);
}
