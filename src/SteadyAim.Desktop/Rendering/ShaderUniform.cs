using System.Numerics;
using Raylib_cs;
using EngineColor = SteadyAim.Engine.Color;

namespace SteadyAim.Desktop;

/// <summary>One uniform of a shader, found by name once; setting it sends the value to the shader.</summary>
internal readonly struct ShaderUniform
{
    private readonly Shader shader;
    private readonly int location;

    public ShaderUniform(Shader shader, string name)
    {
        this.shader = shader;
        location = Raylib.GetShaderLocation(shader, name);
    }

    public void Set(Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(Vector4 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);

    /// <summary>Sends a colour's red, green and blue.</summary>
    public void SetRgb(EngineColor color) => Set(SceneColor.ToVector3(color));
}
