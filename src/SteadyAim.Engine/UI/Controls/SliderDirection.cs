namespace SteadyAim.Engine;

/// <summary>Which way a slider or scrollbar grows from its lowest value.</summary>
public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}
