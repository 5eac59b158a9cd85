using System.Collections;
using SteadyAim.Engine;

// The uniform scale: one tween, repeated tweens or an endless pulse.
public partial class EasyUIAnimate
{
    private IEnumerator DoScale()
    {
        if (PopingEffect)
        {
            Run(DoScalePoping());
            yield break;
        }
        Transform.LocalScale = Uniform(StartScale);
        yield return new WaitForSeconds(ScaleDelay);
        Transform.TweenScale(EndScale, ScaleTime).SetEase(ScaleEase).SetUpdate(ScaleIgnoreTimescale).OnComplete(ScaleOnComplete);
    }

    /// <summary>The end of one scale tween: the deactivation it asks for, then the repeat.</summary>
    public void ScaleOnComplete()
    {
        if (ScaleDisableObjectOnComplete)
        {
            if (ScaleDisableObject != null) ScaleDisableObject.SetActive(false);
            else Log.Info("<color=red>Missing Reference:</color> You have selected disable object OnComplete but not assigned a gameObject in <b>Animate Scale</b>. Assign a gameObject.");
        }
        if (ScaleRepeating && !PopingEffect) Run(DoScale());
    }

    // Up with the scale ease over half the time, down with the default ease over the other half, then again.
    private IEnumerator DoScalePoping()
    {
        Transform.LocalScale = Uniform(StartScale);
        yield return new WaitForSeconds(ScaleDelay);
        Transform.TweenScale(EndScale, ScaleTime * 0.5f).SetEase(ScaleEase).SetUpdate(ScaleIgnoreTimescale).OnComplete(PopingOncomplete);
    }

    private void PopingOncomplete() =>
        Transform.TweenScale(StartScale, ScaleTime * 0.5f).SetUpdate(ScaleIgnoreTimescale).OnComplete(PopingOnCompleteStageTwo);

    private void PopingOnCompleteStageTwo() => Run(DoScalePoping());
}
