using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The main camera with its brain, and the third-person camera that follows the player on the route.</summary>
public static class CameraBuilder
{
    /// <summary>Below any scope or set-piece camera, which take over while they are shown.</summary>
    public const int FollowPriority = 5;

    /// <summary>Builds both cameras; returns the main camera's brain.</summary>
    public static CameraBrain Build(World world, Transform player)
    {
        var eye = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClip = 320f;
        });
        eye.AddComponent<AudioListener>();
        var brain = eye.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.6f));

        var lookPoint = SceneObjects.Child("CameraLookPoint", player, new Vector3(0.6f, 1.4f, 8f));
        new GameObject(world, "FollowCamera").AddComponent<VirtualCamera>(v =>
        {
            v.Priority = FollowPriority;
            v.Follow = player;
            v.LookAt = lookPoint;
            v.FollowOffset = new Vector3(1.1f, 2.5f, -4.6f);
            v.FieldOfView = 55f;
        });
        return brain;
    }
}
