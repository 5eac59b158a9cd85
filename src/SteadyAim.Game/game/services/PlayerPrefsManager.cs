/*
 * Maps static integer properties onto PlayerPrefs keys, so no state is kept here and a key never
 * saved reads as 0. The key strings are the save format: changing one leaves the old value unread.
 */
using SteadyAim.Engine;

/// <summary>Typed access to the saved keys that several screens share; every get reads the store, every set writes it.</summary>
public class PlayerPrefsManager : Component
{
    /// <summary>
    /// Counts from zero: CoinsUpdater shows it plus one, so a new save displays level 1.
    /// </summary>
    public static int LevelNumber { get => PlayerPrefs.GetInt("LevelNumber", 0); set => PlayerPrefs.SetInt("LevelNumber", value); }
    public static int coinsCount { get => PlayerPrefs.GetInt("coinsCount", 0); set => PlayerPrefs.SetInt("coinsCount", value); }
    public static int gunsPrefs { get => PlayerPrefs.GetInt("gunsPrefs", 0); set => PlayerPrefs.SetInt("gunsPrefs", value); }
    public static int skinPrefs { get => PlayerPrefs.GetInt("skinPrefs", 0); set => PlayerPrefs.SetInt("skinPrefs", value); }
    public static int SoundPref { get => PlayerPrefs.GetInt("SoundPref", 0); set => PlayerPrefs.SetInt("SoundPref", value); }
    public static int MusicPref { get => PlayerPrefs.GetInt("MusicPref", 0); set => PlayerPrefs.SetInt("MusicPref", value); }
    public static int VibratePref { get => PlayerPrefs.GetInt("VibratePref", 0); set => PlayerPrefs.SetInt("VibratePref", value); }
    /// <summary>
    /// The key is "randomSound", unlike the property's name.
    /// </summary>
    public static int randSound { get => PlayerPrefs.GetInt("randomSound", 0); set => PlayerPrefs.SetInt("randomSound", value); }
    public static int PP { get => PlayerPrefs.GetInt("PP", 0); set => PlayerPrefs.SetInt("PP", value); }
}
