namespace SteadyAim.Engine;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenAnimationKind
{
    /// <summary>World position to <see cref="TweenAnimation.EndValue"/>.</summary>
    Move,

    /// <summary>Local position to <see cref="TweenAnimation.EndValue"/>.</summary>
    LocalMove,

    /// <summary>World Euler angles to <see cref="TweenAnimation.EndValue"/>, the shortest way.</summary>
    Rotate,

    /// <summary>Local Euler angles to <see cref="TweenAnimation.EndValue"/>, the shortest way.</summary>
    LocalRotate,

    /// <summary>Local scale to <see cref="TweenAnimation.EndValue"/>.</summary>
    Scale,

    /// <summary>Alpha of the first <see cref="IFadeable"/> on the target to <see cref="TweenAnimation.EndNumber"/>.</summary>
    Fade,

    /// <summary>Colour of the first <see cref="IColorable"/> on the target to <see cref="TweenAnimation.EndColor"/>.</summary>
    Color,

    /// <summary>The component's own <see cref="TweenAnimation.Value"/> to <see cref="TweenAnimation.EndNumber"/>.</summary>
    Value,
}
