/*
 * While a drag is held, each frame turns mouse movement into a clamped tilt, then swings the
 * camera round the player. Pitch is set before the orbit because the orbit starts from the
 * rotation just written.
 */
using System.Numerics;
using SteadyAim.Engine;

public partial class RotatingCamera
{
    private float sensitivity = 90f;

    protected override void Update()
    {
        if (!IsPressed || cam == null) return;
        float dt = Time.DeltaTime;
        rotationOnX = Math.Clamp(rotationOnX - 1.5f * Input.GetAxis("Mouse Y") * dt * sensitivity, -25f, 25f);
        // A step for this frame, not a running yaw: it replaces the angle PointerDown stored.
        rotationOnY = Input.GetAxis("Mouse X") * dt * sensitivity * senstivityMultiplier;

        var t = cam.Transform;
        var e = t.EulerAngles;
        t.EulerAngles = new Vector3(rotationOnX, e.Y, 0f);
        if (player != null) OrbitAboutUp(t, player.Transform.Position, rotationOnY);
    }

    // Turns the camera about the world up axis through the pivot, moving it round and turning it alike.
    private static void OrbitAboutUp(Transform t, Vector3 pivot, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        t.SetPositionAndRotation(pivot + Vector3.Transform(t.Position - pivot, turn), Quaternion.Normalize(turn * t.Rotation));
    }
}
