namespace SteadyAim.Engine;

/// <summary>A state of a controller: the clip it plays, how fast, and whether it loops.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = clip?.Loop ?? false;
    }

    public string Name { get; }

    /// <summary>The clip played; none makes an empty state of one second that poses nothing.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback rate, multiplied by the animator's; below 0 counts as 0.</summary>
    public float Speed { get; set; }

    /// <summary>Starts from the clip's own loop flag.</summary>
    public bool Loop { get; set; }
}
