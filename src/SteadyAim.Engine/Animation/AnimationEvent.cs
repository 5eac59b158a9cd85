namespace SteadyAim.Engine;

/// <summary>A call, by method name, to the components of the animator's object when playback passes a time of a clip.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }
    public string FunctionName { get; }
    /// <summary>Which of the argument values below is passed, if any.</summary>
    public AnimationEventArgument Argument { get; init; }
    public int IntArgument { get; init; }
    public float FloatArgument { get; init; }
    public string StringArgument { get; init; } = "";
}
