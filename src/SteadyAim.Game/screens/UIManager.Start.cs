/*
 * Opens the gameplay scene behind a timed start panel: enabling shuts the input gate and sets the
 * scope picture, then the coroutine begun by Start reopens the gate.
 */
using System.Collections;
using SteadyAim.Engine;

public partial class UIManager
{
    private const float StartPanelSeconds = 2.5f;

    protected override void Awake()
    {
        // A controller that still exists keeps the static reference, so a second one does not
        // replace it.
        if (!instance.Exists()) instance = this;
        KeepOutlineTweens();
        KeepRouteTweens();
    }

    protected override void OnEnable()
    {
        GameBase.isDisableInput = true;
        int gun = PlayerPrefs.GetInt("Gun", 0);
        if (scope == null) return;
        // The unsigned compare also rejects negatives: -1 becomes 4294967295.
        if ((uint)gun < (uint)scopeImages.Length) scope.Sprite = scopeImages[gun];
        else Log.Info($"UIManager: no scope picture for gun {gun}.");
    }

    protected override void Start() => StartCoroutine(StartPanel());

    // The level opens frozen behind the start panel; it runs on once the panel closes, if the device is online.
    private IEnumerator StartPanel()
    {
        Time.TimeScale = 0f;
        startPanel?.SetActive(true);
        // Waits in real time, because a scaled wait would never end at time scale 0.
        yield return new WaitForSecondsRealtime(StartPanelSeconds);
        GameBase.isDisableInput = false;
        startPanel?.SetActive(false);
        soundManger = SoundManager.instance;
        if (AdsManagerQZ.Instance != null && AdsManagerQZ.Instance.IsInternetAvailable) Time.TimeScale = 1f;
    }
}
