using SteadyAim.Engine;

public partial class BarScript
{
    protected override void OnEnable()
    {
        if (fillBar == null)
        {
            Log.Info($"BarScript on {Name}: no fill bar set.");
            return;
        }
        fillBar.Transform.TweenScaleX(0f, time).SetEase(Ease.InOutSine).SetUpdate(realTime: true).OnComplete(TimeUp);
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
