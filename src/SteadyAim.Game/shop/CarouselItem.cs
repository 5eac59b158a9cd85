using SteadyAim.Engine;

/// <summary>What a carousel item does when chosen: every item's tagged pop returns to its start, then its own plays again.</summary>
public abstract class CarouselItem : Component
{
    /// <summary>The tag of the items' pop tweens.</summary>
    public const string ScaleUpTag = "scaleUpItems";

    protected void Pop()
    {
        var animation = GetComponent<TweenAnimation>();
        if (animation == null)
        {
            Log.Error($"{GetType().Name}: '{Name}' has no pop animation.");
            return;
        }
        World.Tweens.RewindById(ScaleUpTag);
        World.Tweens.RestartById(animation.TargetObject ?? GameObject, ScaleUpTag);
    }
}
