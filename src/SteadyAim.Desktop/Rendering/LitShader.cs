using System.Numerics;
using SteadyAim.Engine;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

/// <summary>
/// Vertex colour times material tint, lit by the sun (Lambert with a soft wrap) and ambient light,
/// plus emission, with distance fog. Unlit materials skip the sun and ambient but still fog.
/// Meshes whose triangles each have one normal are lit per corner (see LitShader.Flat.cs): the same picture for less work a pixel.
/// </summary>
internal sealed partial class LitShader : IDisposable
{
    private const string Version = """
        #version 330

        """;

    // Vertex colour times tint, lit by the sun and ambient light unless unlit, plus emission; alpha stays the tinted alpha.
    private const string Lighting = """
        uniform vec4 tint;
        uniform vec2 surface;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        const float wrap = 0.3;
        vec4 shade(vec4 vertexColor, vec3 normal)
        {
            vec4 albedo = vertexColor * tint;
            vec3 lit = albedo.rgb;
            if (surface.y < 0.5)
            {
                float facing = dot(normalize(normal), -sunDirection);
                float diffuse = clamp((facing + wrap) / (1.0 + wrap), 0.0, 1.0);
                lit = albedo.rgb * (ambient + sunColor * diffuse);
            }
            lit += albedo.rgb * surface.x;
            return vec4(lit, albedo.a);
        }

        """;

    private const string Fog = """
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        vec3 fogged(vec3 lit, vec3 worldPosition)
        {
            float fog = 0.0;
            if (fogRange.y > fogRange.x)
                fog = clamp((distance(worldPosition, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return mix(lit, fogColor, fog);
        }

        """;

    // What Raylib feeds a mesh drawn one by one: the mesh's attributes and its placement's matrices.
    private const string SingleInputs = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        """;

    // What Raylib feeds an instanced mesh: the mesh's attributes and each instance's placement.
    private const string InstancedInputs = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;

        """;

    private const string VertexSource = Version + SingleInputs + """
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
    private const string InstancedVertexSource = Version + InstancedInputs + """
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

    private const string FragmentSource = Version + Lighting + Fog + """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 color;
        out vec4 finalColor;
        void main()
        {
            vec4 lit = shade(color, worldNormal);
            finalColor = vec4(fogged(lit.rgb, worldPosition), lit.a);
        }
        """;

    private readonly LitProgram single = new(VertexSource, FragmentSource, instanced: false);
    private readonly LitProgram instanced = new(InstancedVertexSource, FragmentSource, instanced: true);
    private readonly LitProgram flatSingle = new(FlatVertexSource, FlatFragmentSource, instanced: false);
    private readonly LitProgram flatInstanced = new(FlatInstancedVertexSource, FlatFragmentSource, instanced: true);

    /// <summary>Sun, ambient light and fog of the scene, seen from the camera at <paramref name="eye"/>.</summary>
    public void SetScene(RenderSettings settings, Vector3 sun, Vector3 eye)
    {
        single.SetScene(settings, sun, eye);
        instanced.SetScene(settings, sun, eye);
        flatSingle.SetScene(settings, sun, eye);
        flatInstanced.SetScene(settings, sun, eye);
    }

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
        flatSingle.Dispose();
        flatInstanced.Dispose();
    }
}
