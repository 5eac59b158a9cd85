using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>A full-window sky behind all geometry: each pixel's view direction picks a colour between the horizon and the top, with a glow around the sun.</summary>
internal sealed class SkyShader : IDisposable
{
    // The quad is given in clip space and sits on the far plane, so pixels already covered by geometry skip the sky.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 lensScale;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 below;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 view = normalize(cameraForward + cameraRight * (ndc.x * lensScale.x) + cameraUp * (ndc.y * lensScale.y));
            vec3 sky = view.y >= 0.0
                ? mix(skyHorizon, skyTop, sqrt(view.y))
                : mix(skyHorizon, below, clamp(-view.y * 6.0, 0.0, 1.0));
            float toSun = max(dot(view, -sunDirection), 0.0);
            float halo = toSun * toSun;
            halo *= halo;
            halo *= halo;
            halo *= halo;
            sky += sunColor * (smoothstep(0.9996, 0.9999, toSun) * 1.2 + halo * 0.12);
            finalColor = vec4(sky, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly ShaderUniform resolution, cameraRight, cameraUp, cameraForward, lensScale, skyTop, skyHorizon, below, sunDirection, sunColor;

    public SkyShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        resolution = new(shader, "resolution");
        cameraRight = new(shader, "cameraRight");
        cameraUp = new(shader, "cameraUp");
        cameraForward = new(shader, "cameraForward");
        lensScale = new(shader, "lensScale");
        skyTop = new(shader, "skyTop");
        skyHorizon = new(shader, "skyHorizon");
        below = new(shader, "below");
        sunDirection = new(shader, "sunDirection");
        sunColor = new(shader, "sunColor");
    }

    /// <summary>Fills every pixel nothing has been drawn on yet; below the horizon the sky fades into the fog colour. Call inside the 3D pass.</summary>
    public void Draw(RenderSettings settings, Quaternion cameraRotation, Lens lens, Vector3 sun)
    {
        float tanHalf = MathF.Tan(lens.FieldOfView * MathF.PI / 360f);
        resolution.Set(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        cameraRight.Set(Vector3.Transform(Vector3.UnitX, cameraRotation));
        cameraUp.Set(Vector3.Transform(Vector3.UnitY, cameraRotation));
        cameraForward.Set(Vector3.Transform(Vector3.UnitZ, cameraRotation));
        lensScale.Set(new Vector2(tanHalf * lens.Aspect, tanHalf));
        skyTop.SetRgb(settings.SkyTop);
        skyHorizon.SetRgb(settings.SkyHorizon);
        below.SetRgb(settings.FogColor);
        sunDirection.Set(sun);
        sunColor.SetRgb(settings.SunColor);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
