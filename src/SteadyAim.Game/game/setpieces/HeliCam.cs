using SteadyAim.Engine;

/// <summary>The helicopter's camera: puts the camera brain on late update when shown, and leaves it there.</summary>
public class HeliCam : Component
{
    public CameraBrain? brain;

    protected override void OnEnable()
    {
        if (brain != null) brain.UpdateMethod = BrainUpdateMethod.LateUpdate;
    }
}
