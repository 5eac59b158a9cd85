using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

/// <summary>
/// Vertex colour times material tint, lit by the sun (Lambert with a soft wrap) and ambient light,
/// plus emission, with distance fog. Unlit materials skip the sun and ambient but still fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 color;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = mat3(matNormal) * vertexNormal;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 color;
        uniform vec4 tint;
        uniform vec2 surface;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        const float wrap = 0.3;
        void main()
        {
            vec4 albedo = color * tint;
            vec3 lit = albedo.rgb;
            if (surface.y < 0.5)
            {
                float facing = dot(normalize(worldNormal), -sunDirection);
                float diffuse = clamp((facing + wrap) / (1.0 + wrap), 0.0, 1.0);
                lit = albedo.rgb * (ambient + sunColor * diffuse);
            }
            lit += albedo.rgb * surface.x;
            float fog = 0.0;
            if (fogRange.y > fogRange.x)
                fog = clamp((distance(worldPosition, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), albedo.a);
        }
        """;

    private readonly int tint, surface, sunDirection, sunColor, ambient, fogColor, fogRange, cameraPosition;
    private Vector4 lastTint = new(float.NaN);
    private Vector2 lastSurface = new(float.NaN);

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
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

    /// <summary>The Raylib material that carries the shader into DrawMesh.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sun, ambient light and fog of the scene, seen from the camera at <paramref name="eye"/>.</summary>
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

    /// <summary>Tint, emission and lighting switch of the next meshes drawn.</summary>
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
