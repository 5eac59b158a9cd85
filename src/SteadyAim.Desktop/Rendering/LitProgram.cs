using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

/// <summary>One compiled variant of the lit shader with its uniform locations; skips uniforms that keep their value.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly ShaderUniform tint, surface, sunDirection, sunColor, ambient, fogColor, fogRange, cameraPosition;
    private Vector4 lastTint = new(float.NaN);
    private Vector2 lastSurface = new(float.NaN);

    /// <summary>An instanced variant reads each instance's placement from the "instanceTransform" attribute.</summary>
    public LitProgram(string vertexSource, string fragmentSource, bool instanced)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib's instanced draw feeds the placements to the model-matrix location as a per-instance attribute.
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        tint = new(shader, "tint");
        surface = new(shader, "surface");
        sunDirection = new(shader, "sunDirection");
        sunColor = new(shader, "sunColor");
        ambient = new(shader, "ambient");
        fogColor = new(shader, "fogColor");
        fogRange = new(shader, "fogRange");
        cameraPosition = new(shader, "cameraPosition");
    }

    /// <summary>The Raylib material that carries the shader into the draw calls.</summary>
    public Raylib_cs.Material Material;

    public void SetScene(RenderSettings settings, Vector3 sun, Vector3 eye)
    {
        sunDirection.Set(sun);
        sunColor.SetRgb(settings.SunColor);
        ambient.SetRgb(settings.Ambient);
        fogColor.SetRgb(settings.FogColor);
        fogRange.Set(new Vector2(settings.FogStart, settings.FogEnd));
        cameraPosition.Set(eye);
    }

    public void SetSurface(EngineMaterial material)
    {
        // Objects sharing a material are common; uniforms keep their values between draws.
        var color = SceneColor.ToVector4(material.Color);
        var lighting = new Vector2(material.Emission, material.Unlit ? 1f : 0f);
        if (color == lastTint && lighting == lastSurface) return;
        lastTint = color;
        lastSurface = lighting;
        tint.Set(color);
        surface.Set(lighting);
    }

    // Unloading the material unloads its shader too.
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
