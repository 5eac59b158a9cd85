using SteadyAim.Engine;

public partial class RotatingCamera
{
    /// <summary>Starts a free-look drag from the camera's present pitch and yaw.</summary>
    public void PointerDown()
    {
        if (vCam != null)
        {
            vCam.Follow = null;
            vCam.LookAt = null;
        }
        if (cam != null)
        {
            var e = cam.Transform.EulerAngles;
            rotationOnX = GameManager.WrapAngle(e.X);
            rotationOnY = GameManager.WrapAngle(e.Y);
        }
        IsPressed = true;
    }

    /// <summary>Ends the free-look drag.</summary>
    public void PointerUp() => IsPressed = false;

    /// <summary>Gives the free-look virtual camera its follow and look-at targets back.</summary>
    public void ResetTargets()
    {
        if (vCam == null) return;
        vCam.Follow = Follow;
        vCam.LookAt = LookAt;
    }
}
