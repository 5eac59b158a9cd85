using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// What the aim rig is built onto: the transform the drag turns (the player's root), the player's animator and
/// the camera that shows the player when not aiming (the brain blends back to it).
/// </summary>
public sealed record PlayerMount(Transform Root, Animator? Animator, float EyeHeight = 1.6f)
{
    /// <summary>A player root with no figure and a shoulder camera, for a level without the full player.</summary>
    public static PlayerMount Standalone(World world, Vector3 position, float yaw)
    {
        var root = new GameObject(world, "Player");
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var shoulder = new GameObject(world, "ShoulderCam");
        shoulder.AddComponent<VirtualCamera>(v =>
        {
            v.Follow = root.Transform;
            v.FollowOffset = new Vector3(0.7f, 2.1f, -3.2f);
            v.OffsetSpace = FollowOffsetSpace.Target;
            v.FieldOfView = 55f;
        });
        shoulder.Transform.SetParent(root.Transform, false);
        return new PlayerMount(root.Transform, null);
    }
}
