/*
 * Keeps the three switches of the settings panel in step with PlayerPrefs. Enabling the panel
 * reads the stored values and redraws each switch; a toggle redraws its own switch, stores the
 * state, then has SoundManager update its volumes and play a click.
 */
using SteadyAim.Engine;

/// <summary>The settings panel's three switches, stored as "Sound", "Vibr" and "Music" where 1 means off.</summary>
public class SettingsHandler : Component
{
    public GameObject SoundCross = null!;
    public GameObject VibrationCross = null!;
    public GameObject MusicCross = null!;
    public GameObject SoundOnText = null!;
    public GameObject SoundOffText = null!;
    public GameObject VibrationOnText = null!;
    public GameObject VibrationOffText = null!;
    public GameObject MusicOnText = null!;
    public GameObject MusicOffText = null!;
    /// <summary>
    /// These three hold what Settings last read; the toggles write to PlayerPrefs without changing
    /// them.
    /// </summary>
    public int SoundInt;
    public int MusicInt;
    public int VibrationInt;

    protected override void OnEnable() => Settings();

    /// <summary>Shows the stored state; a value other than 0 or 1 leaves the switch as it is.</summary>
    public void Settings()
    {
        // A missing key reads as 0, so a new player starts with all three switched on.
        SoundInt = PlayerPrefs.GetInt("Sound", 0);
        VibrationInt = PlayerPrefs.GetInt("Vibr", 0);
        MusicInt = PlayerPrefs.GetInt("Music", 0);
        Show(SoundInt, SoundCross, SoundOnText, SoundOffText);
        Show(VibrationInt, VibrationCross, VibrationOnText, VibrationOffText);
        Show(MusicInt, MusicCross, MusicOnText, MusicOffText);
    }

    /// <summary>
    /// State is the value to store, not a request to flip: 0 turns the sound on, 1 turns it off.
    /// </summary>
    public void SoundToggle(int State)
    {
        Toggle(State, "Sound", SoundCross, SoundOnText, SoundOffText);
        Applied();
    }

    public void VibrationToggle(int State)
    {
        Toggle(State, "Vibr", VibrationCross, VibrationOnText, VibrationOffText);
        // Switching vibration on gives one buzz as a sample.
        if (State == 0) World.Platform.Vibrate();
        Applied();
    }

    public void MusicToggle(int State)
    {
        Toggle(State, "Music", MusicCross, MusicOnText, MusicOffText);
        Applied();
    }

    private static void Toggle(int state, string key, GameObject cross, GameObject onText, GameObject offText)
    {
        // Any other state is neither shown nor stored, though the caller still goes on to Applied.
        if (state != 0 && state != 1) return;
        Show(state, cross, onText, offText);
        PlayerPrefs.SetInt(key, state);
    }

    private static void Show(int value, GameObject cross, GameObject onText, GameObject offText)
    {
        if (value != 0 && value != 1) return;
        bool off = value == 1;
        cross.SetActive(off);
        onText.SetActive(!off);
        offText.SetActive(off);
    }

    /// <summary>
    /// Runs after Toggle has stored the state, and updates the volumes before the click plays.
    /// Without a SoundManager both calls are skipped.
    /// </summary>
    private static void Applied()
    {
        SoundManager.instance?.UpdateVolumes();
        SoundManager.instance?.ButtonClickPlay();
    }
}
