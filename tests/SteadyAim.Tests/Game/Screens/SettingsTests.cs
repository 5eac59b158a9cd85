/*
 * Exercises the settings panel against stored switches, where 0 means on, 1 means off and other
 * numbers match neither. Each test builds a fresh world through the fixture, which loads a scene
 * holding a sound player and the panel, then calls the toggles or clicks in the window. Results
 * are read from three places that can disagree: the saved key, the panel's visible parts and the
 * volumes of the sound player.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Screens;

public class SettingsTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly RecordingPlatform Platform = new();
        public readonly TestWorld T;
        public readonly SettingsHandler Handler;

        /// <summary>
        /// The callback runs after the world exists but before the scene loads, so the values it
        /// stores are already there when the panel first reads them.
        /// </summary>
        public Fixture(Action? before = null)
        {
            T = new TestWorld(platform: Platform);
            before?.Invoke();
            // A sound player that finds an instance already set removes itself, so the static is
            // cleared before the scene makes a new one.
            SoundManager.instance = null;
            T.World.Scenes.Register(2, "Gameplay", _ =>
            {
                GameSounds.CreateSoundPlayer(T.World);
                var canvas = UiFactory.Canvas("c");
                SettingsPanel.Build(canvas).SetActive(true);
            });
            T.World.Scenes.LoadSceneNow(2);
            T.Frames(1);
            Handler = T.World.FindObjectOfType<SettingsHandler>()!;
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Refresh_shows_the_stored_state_and_leaves_unknown_values_alone()
    {
        using var f = new Fixture(() =>
        {
            PlayerPrefs.SetInt("Sound", 3);
            PlayerPrefs.SetInt("Music", 1);
        });
        var h = f.Handler;
        // Vibration was never stored and therefore reads as 0, which the panel shows as on.
        Assert.Equal((3, 1, 0), (h.SoundInt, h.MusicInt, h.VibrationInt));
        Assert.True(h.MusicCross.ActiveSelf && h.MusicOffText.ActiveSelf && !h.MusicOnText.ActiveSelf);
        Assert.True(!h.VibrationCross.ActiveSelf && h.VibrationOnText.ActiveSelf && !h.VibrationOffText.ActiveSelf);
        // "Sound" 3 is neither on nor off: the switch keeps what the scene built (both pills and the cross visible).
        Assert.True(h.SoundCross.ActiveSelf && h.SoundOnText.ActiveSelf && h.SoundOffText.ActiveSelf);
        Assert.Equal(1f, SoundManager.instance!.sfxSource.Volume); // the sound player treats 3 as on
    }

    [Fact]
    public void Switching_sound_off_stores_the_key_and_silences_effects_before_the_click()
    {
        using var f = new Fixture();
        f.Handler.SoundToggle(1);
        Assert.Equal(1, PlayerPrefs.GetInt("Sound"));
        Assert.True(f.Handler.SoundCross.ActiveSelf && f.Handler.SoundOffText.ActiveSelf && !f.Handler.SoundOnText.ActiveSelf);
        // The volume is already zero when the toggle returns; no frame has to pass.
        Assert.Equal(0f, SoundManager.instance!.sfxSource.Volume);

        f.Handler.SoundToggle(0);
        Assert.Equal(0, PlayerPrefs.GetInt("Sound"));
        Assert.Equal(1f, SoundManager.instance.sfxSource.Volume);
    }

    [Fact]
    public void Music_switch_changes_the_music_volume()
    {
        using var f = new Fixture();
        f.Handler.MusicToggle(1);
        Assert.Equal(0f, SoundManager.instance!.musicSource.Volume);
        f.Handler.MusicToggle(0);
        Assert.Equal(1f, SoundManager.instance.musicSource.Volume);
    }

    [Fact]
    public void Vibration_on_vibrates_each_time_and_off_does_not()
    {
        using var f = new Fixture();
        // The second call repeats the state already set and still vibrates, so the count follows
        // calls and not changes.
        f.Handler.VibrationToggle(0);
        f.Handler.VibrationToggle(0);
        Assert.Equal(2, f.Platform.Vibrations);
        f.Handler.VibrationToggle(1);
        Assert.Equal(2, f.Platform.Vibrations);
        Assert.Equal(1, PlayerPrefs.GetInt("Vibr"));
    }

    [Fact]
    public void Unknown_state_changes_nothing_but_still_applies_volumes()
    {
        using var f = new Fixture();
        // Leaves the panel showing off and the effects silent, so that the next two steps can tell
        // the stored value from the shown one.
        f.Handler.SoundToggle(1);
        PlayerPrefs.SetInt("Sound", 0); // changed behind the panel's back
        // 2 matches neither state, so nothing is stored and the cross stays, yet the volume rises
        // from 0 to 1 because it is taken from the stored 0.
        f.Handler.SoundToggle(2);
        Assert.Equal(0, PlayerPrefs.GetInt("Sound"));
        Assert.True(f.Handler.SoundCross.ActiveSelf);
        Assert.Equal(1f, SoundManager.instance!.sfxSource.Volume);
    }

    [Fact]
    public void Pressing_the_visible_pill_in_the_window_toggles_the_switch()
    {
        using var f = new Fixture();
        var pill = f.Handler.SoundOnText.GetComponent<RectTransform>()!;
        // The pill's pixel bounds are read only after a layout pass, as the pointer is placed by
        // them.
        f.T.World.Ui.UpdateLayout();
        var centre = pill.PixelBounds.Center;
        f.T.World.Input.SetPointer(centre, true);
        // Press and release are each held for frames of their own, so the input code sees both
        // edges and makes a click of them.
        f.T.Frames(2);
        f.T.World.Input.SetPointer(centre, false);
        f.T.Frames(2);
        Assert.Equal(1, PlayerPrefs.GetInt("Sound"));
        Assert.True(f.Handler.SoundOffText.ActiveSelf);
    }
}
