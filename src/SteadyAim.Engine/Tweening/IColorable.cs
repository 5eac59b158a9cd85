namespace SteadyAim.Engine;

/// <summary>Something with a colour that tweens can change, such as an image or a text.</summary>
public interface IColorable
{
    Color Color { get; set; }
}
