using SteadyAim.Engine;

/// <summary>Plays one of the sound service's intro stings, a different one from the last start.</summary>
public sealed class IntroSting : Component
{
    protected override void Start() => SoundsManager.Instance?.GamePlaySoundPlay();
}
