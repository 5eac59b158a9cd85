using SteadyAim.Engine;

/// <summary>Fades a panel in through its animation component each time the panel is shown.</summary>
public sealed class FadeInOnEnable : Component
{
    public EasyUIAnimate Animate = null!;

    protected override void OnEnable() => Animate.FadeIn();
}
