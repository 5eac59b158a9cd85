using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Sky, fog and sunlight of the active scene, set by its builder.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = new(0.32f, 0.55f, 0.85f);
    public Color SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.93f);
    public Color FogColor { get; set; } = new(0.78f, 0.86f, 0.93f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.5f);

    /// <summary>Colour the window clears to when a scene has no camera (2D screens).</summary>
    public Color Background { get; set; } = new(0.08f, 0.09f, 0.11f);
}
