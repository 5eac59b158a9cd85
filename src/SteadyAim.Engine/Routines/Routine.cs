using System.Collections;

namespace SteadyAim.Engine;

/// <summary>A running routine of a component; yield it from another routine to wait for its end.</summary>
public sealed class Routine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    internal object? Waiting;
    internal double ResumeAt;
    internal bool ResumeOnRealTime;
    internal int YieldedFrame;
}
