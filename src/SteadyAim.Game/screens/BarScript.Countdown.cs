using SteadyAim.Engine;

public partial class BarScript : IApplicationPauseHandler
{
    private Tween? countdown;

    protected override void OnEnable()
    {
        if (fillBar == null)
        {
            Log.Info($"BarScript on {Name}: no fill bar set.");
            return;
        }
        countdown = fillBar.Transform.TweenScaleX(0f, time).SetEase(Ease.InOutSine).SetUpdate(realTime: true).OnComplete(TimeUp);
    }

    /// <summary>The countdown holds while the app is in the background, as under a full-screen ad, where a phone runs no frames.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (countdown == null || !countdown.IsActive) return;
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
