using SteadyAim.Engine;

/// <summary>The data of one checkpoint of a route; its object also carries a trigger tagged "CP".</summary>
public partial class CheckPointsHandler : Component
{
    /// <summary>What happens when the player reaches the checkpoint.</summary>
    public enum ChechkPointType
    {
        None = 0,
        Aim = 1,
        Civilian = 2,
        Jump = 3,
        Slide = 4,
        StateCp = 5,
        Bomb = 6,
        Hostage = 7,
    }

    public bool IsAllowedToStop;
    public bool IsLastCp;
    public ChechkPointType state;
    public GameObject[] Enemies = Array.Empty<GameObject>();
    public GameObject[] Civilians = Array.Empty<GameObject>();
    public int NumberOfStates;
    public int State1;
    public int State2;
    public int State3;
    public int State4;
    public GameObject? Bomb;
    public GameObject? Hostage;
    public AudioSource? hostageAudioSource;
}
