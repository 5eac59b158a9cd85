using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Tween shortcuts for UI elements; each tween dies with its element.</summary>
public static class UiTweenExtensions
{
    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        image.World.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    /// <summary>
    /// Replays <paramref name="kept"/> toward <paramref name="end"/>, or, when it is gone, makes a fill tween that is kept
    /// after it completes; a fill tweened again and again this way creates no tweens.
    /// </summary>
    public static Tween TweenFillAmount(this Image image, float end, float duration, Tween? kept) =>
        kept is { IsActive: true } ? kept.ChangeEndValue(end).Replay() : image.TweenFillAmount(end, duration).SetAutoKill(false);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        slider.World.Tweens.To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);

    public static Tween TweenValue(this Scrollbar scrollbar, float end, float duration) =>
        scrollbar.World.Tweens.To(() => scrollbar.Value, v => scrollbar.Value = v, end, duration).SetTarget(scrollbar);
}
