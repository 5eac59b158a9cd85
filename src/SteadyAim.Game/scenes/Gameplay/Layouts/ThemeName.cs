namespace SteadyAim.Scenes;

/// <summary>The setting of a layout, which picks its ground and sky colours.</summary>
public enum ThemeName
{
    Town,
    Desert,
    Dusk,
    Snow,
}
