using SteadyAim.Engine;

/// <summary>Destroys a list of environment objects when enabled.</summary>
public class DestryEnvironment : Component
{
    public GameObject[] environmentToDestroy = Array.Empty<GameObject>();

    protected override void OnEnable()
    {
        foreach (var thing in environmentToDestroy)
            if (thing.Exists()) Destroy(thing);
    }
}
