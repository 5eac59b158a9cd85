using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A camera placement the <see cref="CameraBrain"/> can show. With a follow target it sits at the target plus
/// <see cref="FollowOffset"/>; without one it stays where its object is. With a look-at target it turns toward it;
/// without one it keeps its object's rotation. The brain writes the result into this object's transform each update.
/// The live camera is the enabled one of highest <see cref="Priority"/>; on a tie, the one enabled last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private float fieldOfView = 60f;
    private float nearClip = 0.1f;
    private float farClip = 500f;

    /// <summary>Higher wins the brain's choice of live camera; 10 unless set.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>What the camera moves with; null leaves it where its object is.</summary>
    public Transform? Follow { get; set; }
    /// <summary>What the camera turns toward; null keeps its object's rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Where the camera sits relative to the follow target, in <see cref="OffsetSpace"/> axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>The axes of the offset; the target's heading with world up unless set.</summary>
    public FollowOffsetSpace OffsetSpace { get; set; } = FollowOffsetSpace.TargetHeading;

    /// <summary>Vertical field of view of the lens in degrees, between 1 and 179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (float.IsFinite(value) && value >= 1f && value <= 179f) fieldOfView = value;
            else World.Log.Error($"Virtual camera {Name}: field of view {value} refused; it stays {fieldOfView}.");
        }
    }

    public float NearClip
    {
        get => nearClip;
        set
        {
            if (float.IsFinite(value) && value > 0f && value < farClip) nearClip = value;
            else World.Log.Error($"Virtual camera {Name}: near clip {value} refused; it stays {nearClip}.");
        }
    }

    public float FarClip
    {
        get => farClip;
        set
        {
            if (float.IsFinite(value) && value > nearClip) farClip = value;
            else World.Log.Error($"Virtual camera {Name}: far clip {value} refused; it stays {farClip}.");
        }
    }

    internal long ActivationStamp { get; set; }

    protected internal override void OnEnable() => VirtualCameraRegistry.For(World).Add(this);

    protected internal override void OnDisable() => VirtualCameraRegistry.For(World).Remove(this);

    /// <summary>Moves this object for its targets and returns the view it gives.</summary>
    internal CameraState Place()
    {
        var follow = Usable(Follow);
        var lookAt = Usable(LookAt);
        if (follow != null) Transform.Position = follow.Position + OffsetInWorld(follow);
        if (lookAt != null)
        {
            var direction = lookAt.Position - Transform.Position;
            if (direction.LengthSquared() > 1e-12f) Transform.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        }
        return State;
    }

    /// <summary>The view from where this object stands now.</summary>
    public CameraState State => new(Transform.Position, Transform.Rotation, fieldOfView, nearClip, farClip);

    private Vector3 OffsetInWorld(Transform follow) => OffsetSpace switch
    {
        FollowOffsetSpace.World => FollowOffset,
        FollowOffsetSpace.Target => Vector3.Transform(FollowOffset, follow.Rotation),
        _ => Vector3.Transform(FollowOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading(follow.Forward))),
    };

    private static Transform? Usable(Transform? target) => target != null && !target.GameObject.IsDestroyed ? target : null;

    // Yaw of a direction, in radians, with 0 along +Z and positive toward +X.
    private static float Heading(Vector3 forward) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-12f ? 0f : MathF.Atan2(forward.X, forward.Z);
}
