using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

/// <summary>One compiled variant of the lit shader with its uniform locations; skips uniforms that keep their value.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int tint, surface, sunDirection, sunColor, ambient, fogColor, fogRange, cameraPosition;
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
        tint = Raylib.GetShaderLocation(shader, "tint");
        surface = Raylib.GetShaderLocation(shader, "surface");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
    }

    /// <summary>The Raylib material that carries the shader into the draw calls.</summary>
    public Raylib_cs.Material Material;

    public void SetScene(RenderSettings settings, Vector3 sun, Vector3 eye)
    {
        var shader = Material.Shader;
        Raylib.SetShaderValue(shader, sunDirection, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, SceneColor.ToVector3(settings.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, SceneColor.ToVector3(settings.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, SceneColor.ToVector3(settings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRange, new Vector2(settings.FogStart, settings.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(EngineMaterial material)
    {
        // Objects sharing a material are common; uniforms keep their values between draws.
        var color = SceneColor.ToVector4(material.Color);
        var lighting = new Vector2(material.Emission, material.Unlit ? 1f : 0f);
        if (color == lastTint && lighting == lastSurface) return;
        lastTint = color;
        lastSurface = lighting;
        Raylib.SetShaderValue(Material.Shader, tint, color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Material.Shader, surface, lighting, ShaderUniformDataType.Vec2);
    }

    // Unloading the material unloads its shader too.
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
