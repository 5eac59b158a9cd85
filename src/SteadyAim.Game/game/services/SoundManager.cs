/*
 * Plays music and effects through four audio sources that other code reaches by the static
 * instance. Music, heartbeat and slow-motion sounds go through ClipAndPlay, which replaces the
 * clip of a source; the remaining sounds go through OneShot, which leaves that clip alone. Volumes
 * are not polled: UpdateVolumes copies the stored settings to the sources, so a changed setting is
 * heard only after it runs again. Start, MainMenuPlay and StateSoundPlay call it themselves.
 */
using SteadyAim.Engine;

/// <summary>The game's sound player: four sources kept across scene loads and one operation per game sound.</summary>
public class SoundManager : Component
{
    public static SoundManager? instance;

    public AudioSource musicSource = null!;
    public AudioSource sfxSource = null!;
    public AudioSource extraSource = null!;
    public AudioSource stateSource = null!;
    public AudioClip? GamePlayMusic;
    public AudioClip? MenuMusic;
    public AudioClip[] enemyHurtSound = Array.Empty<AudioClip>();
    public AudioClip[] sniperSound = Array.Empty<AudioClip>();
    public AudioClip? playerHurtSound;
    public AudioClip? barrelExplosionSound;
    public AudioClip? clickSound;
    public AudioClip? selectionSound;
    public AudioClip? shootSound;
    public AudioClip? bulletSlowMo;
    public AudioClip? enemyHitSound;
    public AudioClip? purchasingSound;
    public AudioClip? victorySound;
    public AudioClip? failSound;
    public AudioClip? badgeSound;
    public AudioClip? rewardedSound;
    public AudioClip? particleSound;
    public AudioClip? weaponChangeSound;
    public AudioClip? bombPlanting;
    public AudioClip? bombTicking;
    public AudioClip? heartBeat;
    public int a;
    /// <summary>
    /// Index of the last enemy hurt clip drawn, 0 to 3.
    /// </summary>
    public int c;

    /// <summary>
    /// The first living instance claims the static field and survives scene loads. A second one,
    /// met when a scene holding its own copy loads, destroys its whole GameObject, so the sources
    /// already playing carry on.
    /// </summary>
    protected override void Awake()
    {
        if (!instance.Exists())
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
        else
        {
            DontDestroyOnLoad(GameObject);
        }
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        UpdateVolumes();
    }

    /// <summary>Applies "Sound" and "Music": only 1 means off; the menu's music is quieter.</summary>
    public void UpdateVolumes()
    {
        // A key that was never written reads as 0, so sound is on at first run.
        float effects = PlayerPrefs.GetInt("Sound", 0) == 1 ? 0f : 1f;
        sfxSource.Volume = effects;
        extraSource.Volume = effects;
        stateSource.Volume = effects;
        // The scene is looked up only at this moment: 0.18 set in scene 1 stays after leaving it
        // until the next call.
        if (PlayerPrefs.GetInt("Music", 0) == 1) musicSource.Volume = 0f;
        else musicSource.Volume = World.Scenes.ActiveBuildIndex == 1 ? 0.18f : 1f;
    }

    /// <summary>
    /// Leaves the music volume as it was last set, unlike MainMenuPlay.
    /// </summary>
    public void GamePlayMusicPlay() => ClipAndPlay(musicSource, GamePlayMusic);

    public void MainMenuPlay()
    {
        ClipAndPlay(musicSource, MenuMusic);
        UpdateVolumes();
    }

    public void StateSoundPlay()
    {
        ClipAndPlay(stateSource, heartBeat);
        UpdateVolumes();
    }

    /// <summary>
    /// Empties the source instead of calling Stop; StateSoundPlay assigns the heartbeat again
    /// before it plays.
    /// </summary>
    public void StateSoundStop() => stateSource.Clip = null;

    /// <summary>
    /// Shares extraSource with the enemy hurt, bomb ticking and particle one-shots.
    /// </summary>
    public void BullletSlowMoPlay() => ClipAndPlay(extraSource, bulletSlowMo);

    public void DisableSlowMoSound() => extraSource.Clip = null;

    /// <summary>The second shot clip for guns 3 to 6, the first for guns 0 to 2; "Gun" is read at every shot.</summary>
    public void SniperSoundPlay() => OneShot(sfxSource, Pick(sniperSound, PlayerPrefs.GetInt("Gun", 0) > 2 ? 1 : 0));

    public void EnemyHurtPlay()
    {
        // The upper bound is exclusive, so enemyHurtSound needs four entries. With three, a draw
        // of 3 makes Pick log an error and no sound is played.
        c = Random.Range(0, 4);
        OneShot(extraSource, Pick(enemyHurtSound, c));
    }

    public void FailSoundPlay()
    {
        // Lowers the music under the fail sound, or keeps it at 0 when music is off. Nothing here
        // restores it; the next UpdateVolumes does.
        musicSource.Volume = PlayerPrefs.GetInt("Music", 0) == 1 ? 0f : 0.2f;
        OneShot(sfxSource, failSound);
    }

    public void EnemyHitPlay() => OneShot(sfxSource, enemyHitSound);
    public void BadgeSoundPlay() => OneShot(sfxSource, badgeSound);
    public void ShootingPlay() => OneShot(sfxSource, shootSound);
    public void PlayerHurtPlay() => OneShot(sfxSource, playerHurtSound);
    public void VictorySoundPlay() => OneShot(sfxSource, victorySound);
    public void BarrelPlay() => OneShot(sfxSource, barrelExplosionSound);
    public void BombPlantPlay() => OneShot(sfxSource, bombPlanting);
    public void BombTickingPlay() => OneShot(extraSource, bombTicking);
    public void ButtonClickPlay() => OneShot(sfxSource, clickSound);
    public void WeaponSwitchPlay() => OneShot(sfxSource, weaponChangeSound);
    public void ItemSelectionPlay() => OneShot(sfxSource, selectionSound);
    public void ParticlePlay() => OneShot(extraSource, particleSound);
    public void BuySoundPlay() => OneShot(sfxSource, purchasingSound);
    public void RewardedPlay() => OneShot(sfxSource, rewardedSound);

    private static void ClipAndPlay(AudioSource source, AudioClip? clip)
    {
        source.Clip = clip;
        source.Play();
    }

    /// <summary>
    /// An unassigned clip is skipped silently, so a sound may be left empty in the scene.
    /// </summary>
    private static void OneShot(AudioSource source, AudioClip? clip)
    {
        if (clip != null) source.PlayOneShot(clip);
    }

    // A short clip list is a scene fault; it is logged and the sound skipped rather than crashing the level.
    private AudioClip? Pick(AudioClip[] clips, int index)
    {
        // Only the upper bound is tested, as callers pass 0 or more. A null entry is returned as
        // it is and OneShot skips it.
        if (index < clips.Length) return clips[index];
        Log.Error($"SoundManager has {clips.Length} clips where entry {index} is needed.");
        return null;
    }
}
