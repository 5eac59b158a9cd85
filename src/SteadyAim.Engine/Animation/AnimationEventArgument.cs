namespace SteadyAim.Engine;

/// <summary>The kind of the one optional argument an animation event passes.</summary>
public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
}
