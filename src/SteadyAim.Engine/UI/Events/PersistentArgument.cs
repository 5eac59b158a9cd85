namespace SteadyAim.Engine;

/// <summary>What a persistent listener passes to its method.</summary>
public enum PersistentArgument
{
    /// <summary>The method takes nothing.</summary>
    None,
    Int,
    Float,
    String,
    Bool,
    /// <summary>The method takes the event's own value (a slider's new value, a selected object).</summary>
    EventValue,
}
