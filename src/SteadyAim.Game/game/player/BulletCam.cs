using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

/// <summary>The kill camera: cuts to a camera that follows the last bullet and slides its offset to an end value.</summary>
public class BulletCam : Component
{
    public CameraBrain? brain;
    public VirtualCamera? vCam;
    public VirtualCamera? transposer;
    public Vector3 finalPos;
    public float desiredDuration = 3f;
    public float elapsedTime;
    public float completePercentage;
    private Vector3 initalPoints;
    public Transform? target;
    public Transform? bullet;

    protected override void OnEnable()
    {
        if (brain != null)
        {
            brain.UpdateMethod = BrainUpdateMethod.FixedUpdate;
            brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        }
        else Log.Info($"BulletCam on {Name}: no camera brain set.");
        // The follow offset lives on the virtual camera itself.
        transposer = vCam;
    }

    protected override void Start()
    {
        if (transposer != null) initalPoints = transposer.FollowOffset;
    }

    protected override void FixedUpdate()
    {
        elapsedTime += Time.FixedDeltaTime;
        completePercentage = desiredDuration > 0f ? elapsedTime / desiredDuration : 1f;
        if (transposer == null) return;
        float t = Math.Clamp(completePercentage, 0f, 1f);
        transposer.FollowOffset = initalPoints + (finalPos - initalPoints) * t;
    }

    /// <summary>Bound in the scene: blends out of the kill camera and switches it off.</summary>
    public void TrasnitionOut() => StartCoroutine(CutOut());

    private static readonly WaitForSeconds CutOutWait = new(1f);

    /// <summary>Ease out over 1.5 s, and switch the kill camera off a second later.</summary>
    public IEnumerator CutOut()
    {
        if (brain != null) brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseOut, 1.5f);
        yield return CutOutWait;
        vCam?.GameObject.SetActive(false);
    }
}
