using SteadyAim.Engine;

/// <summary>Loops the sound service's counting ticks for as long as a shown counter counts up.</summary>
public sealed class CountingTicks : Component
{
    /// <summary>Seconds of game time the counter takes.</summary>
    public float Seconds = 1f;

    protected override void OnEnable()
    {
        SoundsManager.Instance?.PlayTheSound(TypeofSound.scoreCalculating, true);
        Invoke(nameof(StopTicks), Seconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(StopTicks));
        StopTicks();
    }

    public void StopTicks() => SoundsManager.Instance?.StopLoopedSound();
}
