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

    // Begins again with a new body, as if just made.
    internal void Restart(IEnumerator body)
    {
        Stack.Clear();
        Stack.Push(body);
        Starts++;
        IsDone = false;
        Waiting = null;
        ResumeAt = 0;
        ResumeOnRealTime = false;
        YieldedFrame = 0;
    }

    private Routine(Component owner)
    {
        Owner = owner;
        IsDone = true;
        Stack.EnsureCapacity(4);
    }

    /// <summary>A finished routine of <paramref name="owner"/>, kept to start routines on again and again.</summary>
    public static Routine Idle(Component owner) => new(owner);

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    // In the runner's list; a routine started again while still listed is not listed twice.
    internal bool IsListed;
    // Counts restarts, so a step of the body that restarted its own routine leaves the new run alone.
    internal int Starts;
    internal object? Waiting;
    internal double ResumeAt;
    internal bool ResumeOnRealTime;
    internal int YieldedFrame;
}
