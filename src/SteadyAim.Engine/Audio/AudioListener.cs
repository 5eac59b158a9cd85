namespace SteadyAim.Engine;

/// <summary>Where spatial sources are heard from, usually on the camera; the one enabled last wins.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => World.Audio.AddListener(this);

    protected internal override void OnDisable() => World.Audio.RemoveListener(this);
}
