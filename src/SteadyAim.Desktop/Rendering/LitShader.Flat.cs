namespace SteadyAim.Desktop;

internal sealed partial class LitShader
{
    // Where a triangle's three corners share one normal, sun and ambient light come out the same at every pixel of it,
    // so they are worked out per corner; the fragment shader then interpolates 7 values instead of 10 and only fogs,
    // which still goes by each pixel's own distance.
    private const string FlatVertexSource = Version + Lighting + SingleInputs + """
        out vec3 worldPosition;
        out vec4 color;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            color = shade(vertexColor, mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatInstancedVertexSource = Version + Lighting + InstancedInputs + """
        out vec3 worldPosition;
        out vec4 color;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            color = shade(vertexColor, mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    private const string FlatFragmentSource = Version + Fog + """
        in vec3 worldPosition;
        in vec4 color;
        out vec4 finalColor;
        void main() { finalColor = vec4(fogged(color.rgb, worldPosition), color.a); }
        """;
}
