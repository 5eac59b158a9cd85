using SteadyAim.Engine;

/// <summary>A second no-internet panel with a check and a retry that pause and resume the game; scenes bind its two operations.</summary>
public class InternetConnect : Component
{
    /// <summary>The first live instance.</summary>
    public static InternetConnect? Instance;

    /// <summary>The result of the last check.</summary>
    public bool IsInternetAvailable;

    /// <summary>The panel; the scene sets it to its UI panel object.</summary>
    public GameObject? InternetPanel;

    private bool IsOnline => World.Platform.InternetReachability != NetworkReachability.NotReachable;

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Online: hides the panel and resumes; offline: shows it and freezes the game.</summary>
    public void CheckInternet()
    {
        if (IsOnline) Resume();
        else
        {
            IsInternetAvailable = false;
            SetPanel(true);
            Time.TimeScale = 0f;
        }
    }

    /// <summary>Online: the same as a check; offline: nothing.</summary>
    public void Retry()
    {
        if (IsOnline) Resume();
    }

    private void Resume()
    {
        IsInternetAvailable = true;
        SetPanel(false);
        Time.TimeScale = 1f;
    }

    private void SetPanel(bool active)
    {
        if (InternetPanel.Exists()) InternetPanel.SetActive(active);
        else Log.Error("InternetConnect: no panel is set.");
    }
}
