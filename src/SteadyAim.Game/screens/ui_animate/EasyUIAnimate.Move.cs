using System.Numerics;
using SteadyAim.Engine;

// The move of the anchored position from the start point to the end point.
public partial class EasyUIAnimate
{
    // Puts the element at the start point; false when it has no rectangle to move.
    private bool BeginMove(out Vector2 target)
    {
        target = new Vector2(MoveEndX, MoveEndY);
        if (_thisRect == null)
        {
            Log.Error($"EasyUIAnimate on '{Name}' moves an element without a rectangle.");
            return false;
        }
        _thisRect.AnchoredPosition = new Vector2(MoveStartX, MoveStartY);
        return true;
    }

    // The kept move tween, paused, made again only when its time changed.
    private Tween KeepMove(ref Tween? kept, Vector2 target, Action completed)
    {
        if (kept is not { IsActive: true } || kept.Duration != MoveTime)
        {
            kept?.Kill();
            kept = _thisRect!.TweenAnchorPos(target, MoveTime).SetAutoKill(false).OnComplete(completed).Pause();
        }
        else kept.ChangeEndValue(target);
        return kept.SetEase(MoveEasy).SetUpdate(MoveIgnoreTimescale);
    }

    // The end of one move: the deactivation it asks for; true when the move goes again.
    private bool MoveCompleted()
    {
        if (MoveDisableObjectOnComplete)
        {
            if (MoveDisableObject != null) MoveDisableObject.SetActive(false);
            else Log.Info("<color=red>Missing Reference:</color><color=black> You have selected disable object OnComplete but not assigned a gameObject in <b>Animate in XY Axis</b>. Assign a gameObject.</color>");
        }
        return MoveRepeating;
    }
}
