namespace SteadyAim.Engine;

/// <summary>A coloured outline around the meshes of this object and its children, drawn while the component is enabled.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = new(1f, 0.85f, 0.1f);

    /// <summary>Width of the outline in window pixels, whatever the distance.</summary>
    public float Width { get; set; } = 3f;

    /// <summary>World units that cover <paramref name="widthPixels"/> at <paramref name="distance"/> in front of a camera with the given vertical field of view.</summary>
    public static float WorldWidth(float widthPixels, float distance, float fieldOfView, float screenHeight)
    {
        if (screenHeight <= 0f || widthPixels <= 0f) return 0f;
        float viewHeight = 2f * MathF.Max(distance, 0f) * MathF.Tan(fieldOfView * MathF.PI / 360f);
        return widthPixels * viewHeight / screenHeight;
    }
}
