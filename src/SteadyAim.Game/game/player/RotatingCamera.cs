/*
 * Holds what the drag handlers set and the frame update reads: the pressed flag, the angles in
 * degrees, and the targets that ResetTargets hands back.
 */
using SteadyAim.Engine;

/// <summary>The free-look orbit camera of pistol mode.</summary>
public partial class RotatingCamera : Component
{
    public VirtualCamera? vCam;
    public GameObject? cam;
    public GameObject? player;
    public Transform? Follow;
    public Transform? LookAt;
    public bool IsPressed;
    public float rotationOnX;
    public float rotationOnY;
    public float senstivityMultiplier = 2f;
    public float maxRotationOnY;
    public float minRotationOnY;
    public bool IsMin;
    public bool IsMax;
}
