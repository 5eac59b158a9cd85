namespace SteadyAim.Desktop;

internal sealed partial class LitShader
{
    // Where a triangle's three corners share one normal, sun and ambient light come out the same at every pixel of it,
    // so they are worked out per corner; the fragment shader then interpolates 7 values instead of 10 and only fogs,
    // which still goes by each pixel's own distance.
    private const string FlatVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 tint;
        uniform vec2 surface;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec3 worldPosition;
        out vec4 color;
        const float wrap = 0.3;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec4 albedo = vertexColor * tint;
            vec3 lit = albedo.rgb;
            if (surface.y < 0.5)
            {
                float facing = dot(normalize(mat3(matNormal) * vertexNormal), -sunDirection);
                float diffuse = clamp((facing + wrap) / (1.0 + wrap), 0.0, 1.0);
                lit = albedo.rgb * (ambient + sunColor * diffuse);
            }
            lit += albedo.rgb * surface.x;
            color = vec4(lit, albedo.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatInstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 tint;
        uniform vec2 surface;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec3 worldPosition;
        out vec4 color;
        const float wrap = 0.3;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            vec4 albedo = vertexColor * tint;
            vec3 lit = albedo.rgb;
            if (surface.y < 0.5)
            {
                float facing = dot(normalize(mat3(instanceTransform) * vertexNormal), -sunDirection);
                float diffuse = clamp((facing + wrap) / (1.0 + wrap), 0.0, 1.0);
                lit = albedo.rgb * (ambient + sunColor * diffuse);
            }
            lit += albedo.rgb * surface.x;
            color = vec4(lit, albedo.a);
            gl_Position = mvp * world;
        }
        """;

    private const string FlatFragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec4 color;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            float fog = 0.0;
            if (fogRange.y > fogRange.x)
                fog = clamp((distance(worldPosition, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
