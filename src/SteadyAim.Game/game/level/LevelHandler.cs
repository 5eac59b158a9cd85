using SteadyAim.Engine;

/// <summary>The data of one level layout: its route, where the player starts and whom it faces.</summary>
public class LevelHandler : Component
{
    public Transform[] CheckPoint = Array.Empty<Transform>();
    public Transform? StartingPoint;
    public Transform? CameraStartingPoint;
    public Transform? FirstEnemy;
}
