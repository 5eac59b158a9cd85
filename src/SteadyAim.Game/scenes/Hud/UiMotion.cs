using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The screens' animations, each an animation component set up for one kind of motion.</summary>
public static class UiMotion
{
    /// <summary>Grows the element from <paramref name="fromScale"/> to full size with a slight overshoot each time it shows, on real time.</summary>
    public static EasyUIAnimate PopIn(Component element, float fromScale, float seconds) =>
        element.GameObject.AddComponent<EasyUIAnimate>(a =>
        {
            a.Scale = true;
            (a.StartScale, a.EndScale, a.ScaleTime) = (fromScale, 1f, seconds);
            a.ScaleEase = Ease.OutBack;
        });

    /// <summary>Beats the element up to <paramref name="toScale"/> and back without end, on real time, after a wait each beat.</summary>
    public static EasyUIAnimate Pulse(Component element, float toScale, float seconds, float waitSeconds) =>
        element.GameObject.AddComponent<EasyUIAnimate>(a =>
        {
            a.Scale = true;
            a.PopingEffect = true;
            (a.StartScale, a.EndScale, a.ScaleTime, a.ScaleDelay) = (1f, toScale, seconds, waitSeconds);
            a.ScaleEase = Ease.InOutSine;
        });

    /// <summary>Slides the element in from <paramref name="from"/> to where it stands each time it shows, on real time.</summary>
    public static EasyUIAnimate SlideIn(RectTransform element, Vector2 from, float seconds)
    {
        var to = element.AnchoredPosition;
        return element.GameObject.AddComponent<EasyUIAnimate>(a =>
        {
            a.Move = true;
            (a.MoveStartX, a.MoveStartY, a.MoveEndX, a.MoveEndY, a.MoveTime) = (from.X, from.Y, to.X, to.Y, seconds);
            a.MoveEasy = Ease.OutCubic;
        });
    }

    /// <summary>Gives the element's graphics <paramref name="color"/> each time it shows.</summary>
    public static EasyUIAnimate Tint(Graphic element, Color color) =>
        element.GameObject.AddComponent<EasyUIAnimate>(a =>
        {
            a.DoColorTween = true;
            a.StartColor = color;
        });

    /// <summary>Fades the whole panel in over <paramref name="seconds"/> of game time each time it shows.</summary>
    public static EasyUIAnimate FadeInOnShow(GameObject panel, float seconds)
    {
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        var animate = panel.AddComponent<EasyUIAnimate>(a =>
        {
            a.canvasGroup = group;
            a.CanvasGroupFadeTime = seconds;
        });
        panel.AddComponent<FadeInOnEnable>(f => f.Animate = animate);
        return animate;
    }
}
