namespace SteadyAim.Engine;

/// <summary>Tween shortcuts for fading and colouring; each tween targets the faded or coloured object.</summary>
public static class GraphicTweenExtensions
{
    public static Tween TweenFade(this IFadeable fadeable, float endAlpha, float duration) =>
        TweensOf(fadeable).To(() => fadeable.Alpha, alpha => fadeable.Alpha = alpha, endAlpha, duration).SetTarget(fadeable);

    public static Tween TweenColor(this IColorable colorable, Color end, float duration) =>
        TweensOf(colorable).To(() => colorable.Color, color => colorable.Color = color, end, duration).SetTarget(colorable);

    // A graphic tweens in its own world.
    private static TweenManager TweensOf(object graphic) => graphic is Component component
        ? component.World.Tweens
        : throw new ArgumentException($"Only a component can be tweened; {graphic.GetType().Name} is not one.", nameof(graphic));
}
