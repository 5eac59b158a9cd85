namespace SteadyAim.Engine;

/// <summary>
/// The description an <see cref="Animator"/> plays: parameters, states and transitions.
/// One controller can drive many animators; each keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions out of named states, in the order they are tested.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Transitions from whatever state is playing; tested before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state playback starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Declares a bool parameter with its starting value.</summary>
    public AnimatorController Bool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Declares a trigger, which transitions use up.</summary>
    public AnimatorController Trigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController Float(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    public AnimatorController Int(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    /// <summary>Adds a state; its speed multiplies the animator's.</summary>
    public AnimatorState State(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    /// <summary>Adds a transition out of a named state; its conditions are chained on the result.</summary>
    public AnimatorTransition Transition(string from, string to)
    {
        var transition = new AnimatorTransition(from, to);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition taken from whatever state plays.</summary>
    public AnimatorTransition FromAnyState(string to)
    {
        var transition = new AnimatorTransition(null, to);
        anyStateTransitions.Add(transition);
        return transition;
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
