using SteadyAim.Engine;

public partial class BarScript : IApplicationPauseHandler, IPreparedWhileHidden
{
    // Made with the scene and replayed at each showing, so opening a route choice creates no tween.
    private Tween? keptCountdown;
    private Tween? countdown;

    protected override void Awake() => Prepare();

    void IPreparedWhileHidden.PrepareWhileHidden() => Prepare();

    private void Prepare()
    {
        if (fillBar == null || keptCountdown is { IsActive: true }) return;
        keptCountdown = fillBar.Transform.TweenScaleX(0f, time).SetEase(Ease.InOutSine).SetUpdate(realTime: true).OnComplete(TimeUp)
            .SetAutoKill(false).Pause();
    }

    protected override void OnEnable()
    {
        if (fillBar == null)
        {
            Log.Info($"BarScript on {Name}: no fill bar set.");
            return;
        }
        Prepare();
        countdown = keptCountdown!.Replay();
    }

    /// <summary>The countdown holds while the app is in the background, as under a full-screen ad, where a phone runs no frames.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (countdown == null || !countdown.IsActive || countdown.IsComplete) return;
        if (paused) countdown.Pause();
        else countdown.Play();
    }

    // A route chosen before the end leaves nothing to do.
    private void TimeUp()
    {
        if (IsSelected) return;
        UIManager.instance?.DisableStateButtons();
        Time.TimeScale = 1f;
        GameManager.instance?.RouteChoiceTimedOut();
    }
}
