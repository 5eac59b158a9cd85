using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>
/// Keeps the no-internet panel in front of the game while the device is offline. Its OK button resumes play once
/// online again; pressed while still offline on Android, it opens the system's Wi-Fi settings.
/// </summary>
public class InternetChecker : Component
{
    /// <summary>The no-internet panel; the scene sets it to the UI panel object that holds the message and the OK button.</summary>
    public GameObject? noInternetPanel;

    private bool missingPanelReported;

    private bool IsOnline => World.Platform.InternetReachability != NetworkReachability.NotReachable;

    protected override void OnEnable() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (IsOnline) return;
        if (noInternetPanel == null || noInternetPanel.IsDestroyed)
        {
            if (!missingPanelReported) Log.Error("InternetChecker: no panel is set, so the offline state cannot be shown.");
            missingPanelReported = true;
            return;
        }
        if (!noInternetPanel.ActiveSelf) noInternetPanel.SetActive(true);
    }

    /// <summary>The panel's OK button.</summary>
    public void OnOkInternetConnectionPanel()
    {
        if (IsOnline)
        {
            Time.TimeScale = 1f;
            if (noInternetPanel.Exists()) noInternetPanel.SetActive(false);
            return;
        }
        if (World.Platform.Platform != RuntimePlatform.Android) return;
        try
        {
            Log.Info("Internet On Start");
            OpenWifiSettings(World.Sdk().Android);
            Log.Info("Internet On end");
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void OpenWifiSettings(IAndroidBridge bridge)
    {
        AndroidHandle? player = null, activity = null, intent = null;
        try
        {
            player = bridge.FindClass(IAndroidBridge.PlayerClassName);
            activity = bridge.GetStaticObjectField(player, "currentActivity");
            intent = bridge.NewObject("android.content.Intent", "android.settings.WIFI_SETTINGS");
            bridge.CallMethod(activity, "startActivity", intent);
        }
        finally
        {
            // Released whatever happened, so a failed call does not leak handles.
            if (intent != null) bridge.Release(intent);
            if (activity != null) bridge.Release(activity);
            if (player != null) bridge.Release(player);
        }
    }
}
