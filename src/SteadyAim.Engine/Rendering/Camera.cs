using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>A perspective camera; the one tagged "MainCamera" is drawn to the window.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;

    /// <summary>The enabled, active camera tagged "MainCamera" in the current world.</summary>
    public static Camera? Main => MainOf(World.Current);

    /// <summary>The enabled, active camera tagged "MainCamera" in <paramref name="world"/>.</summary>
    public static Camera? MainOf(World world)
    {
        // The registry holds only the enabled cameras of active objects, usually one or two.
        var cameras = world.Registries.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].GameObject.Tag == MainCameraTag) return cameras[i];
        return null;
    }

    public float Aspect => (float)Input.ScreenWidth / Input.ScreenHeight;

    /// <summary>World-to-clip matrix for row vectors.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);
            var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);
            return view * projection;
        }
    }

    /// <summary>Window pixels (origin top-left) of a world point; Z is the distance in front of the camera, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float x = (clip.X / w * 0.5f + 0.5f) * Input.ScreenWidth;
        float y = (1f - (clip.Y / w * 0.5f + 0.5f)) * Input.ScreenHeight;
        return new Vector3(x, y, depth);
    }

    /// <summary>A ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        float ndcX = pixel.X / Input.ScreenWidth * 2f - 1f;
        float ndcY = 1f - pixel.Y / Input.ScreenHeight * 2f;
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
