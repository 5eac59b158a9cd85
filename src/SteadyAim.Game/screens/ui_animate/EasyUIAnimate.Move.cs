using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

// The move of the anchored position from the start point to the end point.
public partial class EasyUIAnimate
{
    private IEnumerator DoMove()
    {
        if (_thisRect == null)
        {
            Log.Error($"EasyUIAnimate on '{Name}' moves an element without a rectangle.");
            yield break;
        }
        _thisRect.AnchoredPosition = new Vector2(MoveStartX, MoveStartY);
        var target = new Vector2(MoveEndX, MoveEndY);
        yield return new WaitForSeconds(MoveDelay);
        _thisRect.TweenAnchorPos(target, MoveTime).SetEase(MoveEasy).SetUpdate(MoveIgnoreTimescale).OnComplete(OnCompleteDoMoveX);
    }

    private void OnCompleteDoMoveX()
    {
        if (MoveDisableObjectOnComplete)
        {
            if (MoveDisableObject != null) MoveDisableObject.SetActive(false);
            else Log.Info("<color=red>Missing Reference:</color><color=black> You have selected disable object OnComplete but not assigned a gameObject in <b>Animate in XY Axis</b>. Assign a gameObject.</color>");
        }
        if (MoveRepeating) Run(DoMove());
    }
}
