/*
 * Holds four fixed palettes and hands one out by setting name, with Town for any name not listed.
 * The colours travel two ways: EnvironmentBuilder bakes the ground and road colours into meshes
 * while building, and Apply copies the sky, fog and light values into the render settings.
 * Applying another theme later therefore leaves built ground as it was.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The ground and sky colours of a layout's setting.</summary>
public sealed record LayoutTheme(Color Ground, Color GroundAlt, Color Road, Color SkyTop, Color SkyHorizon, Color Fog, Color Sun, Color Ambient, Vector3 SunDirection)
{
    /// <summary>
    /// Arguments are positional: ground, alternate ground and road, then sky top, horizon, fog, sun
    /// and ambient, then the sun direction. Swapping two colours still compiles.
    /// </summary>
    public static readonly LayoutTheme Town = new(new(0.36f, 0.55f, 0.25f), new(0.31f, 0.49f, 0.22f), new(0.24f, 0.24f, 0.26f),
        new(0.3f, 0.52f, 0.86f), new(0.8f, 0.87f, 0.94f), new(0.76f, 0.83f, 0.9f), new(1f, 0.96f, 0.88f), new(0.42f, 0.45f, 0.5f), new(-0.5f, -0.8f, 0.35f));
    public static readonly LayoutTheme Desert = new(new(0.82f, 0.7f, 0.48f), new(0.78f, 0.66f, 0.44f), new(0.45f, 0.4f, 0.34f),
        new(0.35f, 0.6f, 0.9f), new(0.92f, 0.88f, 0.78f), new(0.9f, 0.84f, 0.72f), new(1f, 0.95f, 0.82f), new(0.48f, 0.45f, 0.42f), new(0.4f, -0.85f, 0.3f));
    public static readonly LayoutTheme Dusk = new(new(0.3f, 0.38f, 0.24f), new(0.27f, 0.34f, 0.22f), new(0.2f, 0.2f, 0.23f),
        new(0.2f, 0.22f, 0.45f), new(0.95f, 0.6f, 0.42f), new(0.7f, 0.5f, 0.45f), new(1f, 0.75f, 0.55f), new(0.38f, 0.36f, 0.45f), new(-0.7f, -0.45f, 0.5f));
    public static readonly LayoutTheme Snow = new(new(0.9f, 0.92f, 0.95f), new(0.85f, 0.88f, 0.92f), new(0.35f, 0.36f, 0.4f),
        new(0.45f, 0.6f, 0.8f), new(0.88f, 0.9f, 0.93f), new(0.86f, 0.88f, 0.92f), new(0.95f, 0.97f, 1f), new(0.5f, 0.52f, 0.58f), new(-0.3f, -0.7f, 0.6f));

    /// <summary>The colours of a setting.</summary>
    public static LayoutTheme Of(ThemeName name) => name switch
    {
        ThemeName.Desert => Desert,
        ThemeName.Dusk => Dusk,
        ThemeName.Snow => Snow,
        _ => Town,
    };

    /// <summary>Sets the sky, fog and light of the world.</summary>
    public void Apply(RenderSettings render)
    {
        // Fog distances are the same for every theme, and fog ends at 240, inside the main
        // camera's far clip of 320.
        render.SkyTop = SkyTop;
        render.SkyHorizon = SkyHorizon;
        render.FogColor = Fog;
        render.FogStart = 60f;
        render.FogEnd = 240f;
        render.SunColor = Sun;
        render.Ambient = Ambient;
        // The palettes store directions of uneven length, such as about 0.97 for Dusk, so they are
        // scaled to length 1 here.
        render.SunDirection = Vector3.Normalize(SunDirection);
    }
}
