namespace SteadyAim.Engine;

/// <summary>Something with an opacity that tweens can fade, such as a canvas group, an image or a text.</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1.</summary>
    float Alpha { get; set; }
}
