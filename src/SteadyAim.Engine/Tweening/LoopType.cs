namespace SteadyAim.Engine;

/// <summary>How a looping tween begins each new loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Each loop carries on from where the last one ended, adding the change again.</summary>
    Incremental,
}
