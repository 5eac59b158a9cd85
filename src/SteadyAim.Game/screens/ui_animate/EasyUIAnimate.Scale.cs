using SteadyAim.Engine;

// The uniform scale: one tween, repeated tweens or an endless pulse, up with the scale ease over half the time
// and down with the default ease over the other half.
public partial class EasyUIAnimate
{
    private void BeginScale() => Transform.LocalScale = Uniform(StartScale);

    // A kept scale tween, paused, made again only when its time changed.
    private Tween KeepScale(ref Tween? kept, float end, float seconds, Ease ease, Action completed)
    {
        if (kept is not { IsActive: true } || kept.Duration != seconds)
        {
            kept?.Kill();
            kept = Transform.TweenScale(end, seconds).SetAutoKill(false).OnComplete(completed).Pause();
        }
        else kept.ChangeEndValue(Uniform(end));
        return kept.SetEase(ease).SetUpdate(ScaleIgnoreTimescale);
    }

    // The end of one scale tween: the deactivation it asks for; true when the scale goes again.
    private bool ScaleCompleted()
    {
        if (ScaleDisableObjectOnComplete)
        {
            if (ScaleDisableObject != null) ScaleDisableObject.SetActive(false);
            else Log.Info("<color=red>Missing Reference:</color> You have selected disable object OnComplete but not assigned a gameObject in <b>Animate Scale</b>. Assign a gameObject.");
        }
        return ScaleRepeating && !PopingEffect;
    }
}
