using SteadyAim.Engine;

/// <summary>Lets a button that calls no game screen play the click every other button plays.</summary>
public sealed class ClickSound : Component
{
    public void Play() => SoundManager.instance?.ButtonClickPlay();
}
