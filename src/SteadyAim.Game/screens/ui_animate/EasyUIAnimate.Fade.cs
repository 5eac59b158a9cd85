using SteadyAim.Engine;

// Fades of the canvas group, on game time with the default ease; called by buttons and scene bindings.
public partial class EasyUIAnimate
{
    /// <summary>Shows the group's object and fades the group from 0 to 1.</summary>
    public void FadeIn()
    {
        var group = ShownGroup(0f);
        group?.TweenFade(1f, CanvasGroupFadeTime);
    }

    /// <summary>Shows the group's object, fades the group from 1 to 0, then hides the object.</summary>
    public void FadeOut()
    {
        var group = ShownGroup(1f);
        group?.TweenFade(0f, CanvasGroupFadeTime).OnComplete(FadeOutOnComplete);
    }

    public void FadeOutOnComplete()
    {
        if (canvasGroup.Exists()) canvasGroup.GameObject.SetActive(false);
    }

    private CanvasGroup? ShownGroup(float alpha)
    {
        if (!canvasGroup.Exists())
        {
            Log.Error($"EasyUIAnimate on '{Name}' has no canvas group to fade.");
            return null;
        }
        canvasGroup.GameObject.SetActive(true);
        canvasGroup.Alpha = alpha;
        return canvasGroup;
    }
}
