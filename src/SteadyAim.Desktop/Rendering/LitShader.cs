using System.Numerics;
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

    // The same, with each instance's placement from a per-instance attribute. Only placements that scale alike on
    // every axis are drawn this way, so the placement turns normals as the normal matrix would (they are normalised later).
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 color;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            worldNormal = mat3(instanceTransform) * vertexNormal;
            color = vertexColor;
            gl_Position = mvp * world;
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

    private readonly LitProgram single = new(VertexSource, FragmentSource, instanced: false);
    private readonly LitProgram instanced = new(InstancedVertexSource, FragmentSource, instanced: true);

    /// <summary>The Raylib material that carries the shader into DrawMesh.</summary>
    public Raylib_cs.Material Material => single.Material;

    /// <summary>The material for DrawMeshInstanced.</summary>
    public Raylib_cs.Material InstancedMaterial => instanced.Material;

    /// <summary>Sun, ambient light and fog of the scene, seen from the camera at <paramref name="eye"/>.</summary>
    public void SetScene(RenderSettings settings, Vector3 sun, Vector3 eye)
    {
        single.SetScene(settings, sun, eye);
        instanced.SetScene(settings, sun, eye);
    }

    /// <summary>Tint, emission and lighting switch of the next meshes drawn one by one.</summary>
    public void SetSurface(EngineMaterial material) => single.SetSurface(material);

    /// <summary>The same for the next instanced draws.</summary>
    public void SetInstancedSurface(EngineMaterial material) => instanced.SetSurface(material);

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
    }
}
