using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Tween shortcuts for UI elements; each tween dies with its element.</summary>
public static class UiTweenExtensions
{
    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        image.World.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        slider.World.Tweens.To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);

    public static Tween TweenValue(this Scrollbar scrollbar, float end, float duration) =>
        scrollbar.World.Tweens.To(() => scrollbar.Value, v => scrollbar.Value = v, end, duration).SetTarget(scrollbar);
}
