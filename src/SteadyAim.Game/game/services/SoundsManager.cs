using SteadyAim.Engine;

/// <summary>
/// The typed sound service kept across scene loads: one-shots and one looped source chosen by <see cref="TypeofSound"/>,
/// a random background clip and haptic feedback. Its own switches are "MusicPref", "SoundPref" and "VibratePref";
/// its volumes also follow the settings panel's "Sound" and "Music", so one switch silences every sound of the game.
/// </summary>
public class SoundsManager : Component
{
    public static SoundsManager? Instance;

    public AudioSource bgAudio = null!;
    public AudioSource? loopedSoundSource;

    /// <summary>Background clips; each pick differs from the one before, so at least 2 are needed.</summary>
    public AudioClip[] GamePlaySound = Array.Empty<AudioClip>();

    // One clip per sound type, filled by the builder of the service.
    internal AudioClip? clickSound;
    internal AudioClip? winSound;
    internal AudioClip? itemApplySound;
    internal AudioClip? stepCompletedSound;
    internal AudioClip? pimplePopSound;
    internal AudioClip? faceWashSound;
    internal AudioClip? handRubSound;
    internal AudioClip? scrubSound;
    internal AudioClip? camClickSound;
    internal AudioClip? scoreCalculateSound;
    internal AudioClip? popSound;

    private OneShotSources? oneShots;

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    // The settings toggles write the keys at any time; the playing sources follow them within the frame.
    protected override void LateUpdate()
    {
        if (bgAudio.Exists()) bgAudio.Volume = MusicVolume;
        if (loopedSoundSource.Exists()) loopedSoundSource.Volume = EffectsVolume;
        oneShots?.Sweep();
    }

    // The one-shots of the scene that went stop with it.
    private void OnSceneLoaded(Scene loaded) => oneShots?.Sweep();

    /// <summary>Plays the clip of <paramref name="currentSound"/> once here, or on the looped source; silent while "MusicPref" is 1.</summary>
    public void PlayTheSound(TypeofSound currentSound, bool loop)
    {
        if (PlayerPrefsManager.MusicPref == 1) return;
        var clip = ClipOf(currentSound);
        if (clip == null) return;
        if (!loop)
        {
            (oneShots ??= new OneShotSources(this)).Play(clip, EffectsVolume);
            return;
        }
        if (!loopedSoundSource.Exists())
        {
            Log.Error($"SoundsManager has no looped source for '{clip.Name}'.");
            return;
        }
        loopedSoundSource.Clip = clip;
        loopedSoundSource.Volume = EffectsVolume;
        if (!loopedSoundSource.IsPlaying) loopedSoundSource.Play();
    }

    /// <summary>Picks a new background clip and starts it as "SoundPref" says.</summary>
    public void GamePlaySoundPlay()
    {
        changeBGSound(TypeofSound.bgSimple);
        PlayBGSound();
    }

    /// <summary>Puts a random background clip, never the one picked last (stored across runs), into the background source without starting it.</summary>
    public void changeBGSound(TypeofSound currentSound)
    {
        if (GamePlaySound.Length == 0)
        {
            Log.Error("SoundsManager has no background clips.");
            return;
        }
        int index = 0;
        // With a single clip there is nothing to alternate with.
        if (GamePlaySound.Length > 1)
        {
            int last = PlayerPrefsManager.randSound;
            do index = Random.Range(0, GamePlaySound.Length);
            while (index == last);
        }
        PlayerPrefsManager.randSound = index;
        bgAudio.Clip = GamePlaySound[index];
    }

    /// <summary>"SoundPref" 0 starts the background, 1 stops it; any other value leaves it.</summary>
    public void PlayBGSound()
    {
        int pref = PlayerPrefsManager.SoundPref;
        if (pref == 0)
        {
            bgAudio.Volume = MusicVolume;
            bgAudio.Play();
        }
        else if (pref == 1)
        {
            bgAudio.Stop();
        }
    }

    public void StopLoopedSound()
    {
        if (loopedSoundSource.Exists()) loopedSoundSource.Stop();
    }

    /// <summary>Haptic feedback of the type, unless "VibratePref" is 1.</summary>
    public void HepticPlay(HapticType hpType)
    {
        if (PlayerPrefsManager.VibratePref != 1) Haptics.Play(hpType);
    }

    private static float EffectsVolume => PlayerPrefs.GetInt("Sound", 0) == 1 ? 0f : 1f;

    private static float MusicVolume => PlayerPrefs.GetInt("Music", 0) == 1 ? 0f : 1f;

    private AudioClip? ClipOf(TypeofSound sound) => sound switch
    {
        TypeofSound.click => clickSound,
        TypeofSound.win => winSound,
        TypeofSound.itemApply => itemApplySound,
        TypeofSound.stepCompleted => stepCompletedSound,
        TypeofSound.pimplePop => pimplePopSound,
        TypeofSound.faceWash => faceWashSound,
        TypeofSound.handRub => handRubSound,
        TypeofSound.scrub => scrubSound,
        TypeofSound.camClick => camClickSound,
        TypeofSound.scoreCalculating => scoreCalculateSound,
        TypeofSound.pop => popSound,
        _ => null,
    };
}
