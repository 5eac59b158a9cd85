using SteadyAim.Engine;

// The array the level controller fills with this checkpoint's wave, made with the scene, so a wave allocates nothing.
public partial class CheckPointsHandler : IPreparedWhileHidden
{
    private GameObject[] wave = Array.Empty<GameObject>();

    protected override void Awake() => KeepWave();

    void IPreparedWhileHidden.PrepareWhileHidden() => KeepWave();

    /// <summary>This checkpoint's own wave array, as long as its enemy list; the level controller fills it.</summary>
    internal GameObject[] KeepWave()
    {
        if (wave.Length != Enemies.Length) wave = new GameObject[Enemies.Length];
        return wave;
    }
}
