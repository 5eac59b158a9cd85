using SteadyAim.Engine;

/// <summary>One stat slider of a carousel and the stat's value for each item id.</summary>
public struct StatsValue
{
    public Slider valueSlider;
    public int[] statsValues;
}
