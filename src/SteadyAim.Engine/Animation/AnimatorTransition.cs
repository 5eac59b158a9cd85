namespace SteadyAim.Engine;

/// <summary>
/// A move from one state (or from any state) to another, taken when all its conditions hold and, if it has one,
/// the exit time has been reached. The chained builders read as the rule: <c>.WhenTrigger("Crouch").Over(0.2f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string? source, string destination)
    {
        Source = source;
        Destination = destination;
    }

    /// <summary>The state the transition leaves; null for a transition from any state.</summary>
    public string? Source { get; }
    public string Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time of the source state at which the transition may be taken; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the two states' poses cross-fade; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Lets a transition from any state restart the state it is already in.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Adds a condition; all of a transition's conditions must hold.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Holds while the trigger is set; taking the transition clears it.</summary>
    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition WhenLess(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>Holds while an int parameter equals the value.</summary>
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.IntEquals, value);

    public AnimatorTransition WhenNotEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.IntNotEquals, value);

    /// <summary>Waits until the source state's normalised time reaches <paramref name="normalizedTime"/> (1 is the end of its clip).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 1f;
        return this;
    }

    /// <summary>Cross-fades over <paramref name="seconds"/> of animator time.</summary>
    public AnimatorTransition Over(float seconds)
    {
        Duration = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>See <see cref="CanTransitionToSelf"/>.</summary>
    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }
}
