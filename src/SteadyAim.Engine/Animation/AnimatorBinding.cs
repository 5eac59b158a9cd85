/*
 * Checks and indexes a controller for playback. Build works in a fixed order, parameters, states
 * with their curves, default state, then transitions, because transitions are resolved through the
 * two name tables filled before them. A faulty entry is logged and then dropped or given a
 * fallback, so playback can use the stored indices without checking them. The animator replaces
 * the whole binding when it binds again and keeps the changing parameter values in its own array.
 */
namespace SteadyAim.Engine;

/// <summary>
/// A controller resolved against one animator's object: names turned into indices and child paths into transforms,
/// once, so that playback does no lookups by name.
/// </summary>
internal sealed class AnimatorBinding
{
    /// <summary>
    /// Arrays are sized by the controller's counts, so an index here is also the position of that
    /// parameter or state in the controller.
    /// </summary>
    private AnimatorBinding(AnimatorController controller, int parameterCount, int stateCount)
    {
        Controller = controller;
        ParameterTypes = new AnimatorParameterType[parameterCount];
        DefaultValues = new float[parameterCount];
        States = new BoundState[stateCount];
    }

    public AnimatorController Controller { get; }
    public AnimatorParameterType[] ParameterTypes { get; }
    /// <summary>
    /// Start values of every kind of parameter as floats; the animator copies them into its own
    /// array on each reset.
    /// </summary>
    public float[] DefaultValues { get; }
    public Dictionary<string, int> ParameterIndex { get; } = new();
    public Dictionary<string, int> StateIndex { get; } = new();
    public BoundState[] States { get; }
    public BoundTransition[] AnyStateTransitions { get; private set; } = [];
    /// <summary>
    /// Stays 0, the first state, when the controller names no default or an unknown one.
    /// </summary>
    public int DefaultState { get; private set; }

    /// <summary>Binds a controller to the object under <paramref name="root"/>; every problem is logged and skipped.</summary>
    public static AnimatorBinding Build(AnimatorController controller, Transform root, EngineLog log)
    {
        string owner = $"Animator on {root.GameObject.Name} ({controller.Name})";
        var binding = new AnimatorBinding(controller, controller.Parameters.Count, controller.States.Count);

        for (int i = 0; i < controller.Parameters.Count; i++)
        {
            var p = controller.Parameters[i];
            binding.ParameterTypes[i] = p.Type;
            // A trigger starts unset whatever default was declared, so no transition can use it up
            // before it is set.
            binding.DefaultValues[i] = p.Type == AnimatorParameterType.Trigger ? 0f : p.DefaultValue;
            // A repeated name still fills its slot, which keeps later indices in step with the
            // controller, but lookups by name reach only the first.
            if (!binding.ParameterIndex.TryAdd(p.Name, i)) log.Error($"{owner}: parameter \"{p.Name}\" is declared twice; the first is used.");
        }

        for (int i = 0; i < controller.States.Count; i++)
        {
            var state = controller.States[i];
            if (!binding.StateIndex.TryAdd(state.Name, i)) log.Error($"{owner}: state \"{state.Name}\" is declared twice; the first is used.");
            binding.States[i] = new BoundState(state, BindCurves(state.Clip, root, owner, log));
        }

        if (controller.States.Count == 0)
        {
            log.Error($"{owner}: the controller has no states; nothing will play.");
            // Leaves before the default state is resolved, since the fallback below needs a first
            // state; playback checks for an empty States array.
            return binding;
        }
        if (controller.DefaultState != null && binding.StateIndex.TryGetValue(controller.DefaultState, out int defaultState))
            binding.DefaultState = defaultState;
        else
            log.Error($"{owner}: default state \"{controller.DefaultState}\" does not exist; \"{controller.States[0].Name}\" is used.");

        // Grouped by source state in the controller's order. Playback takes the first transition
        // that passes, so that order decides which one wins.
        var perState = new List<BoundTransition>[controller.States.Count];
        for (int i = 0; i < perState.Length; i++) perState[i] = new List<BoundTransition>();
        foreach (var t in controller.Transitions)
        {
            if (!binding.StateIndex.TryGetValue(t.Source!, out int source))
            {
                log.Error($"{owner}: transition from unknown state \"{t.Source}\" is ignored.");
                continue;
            }
            var bound = binding.BindTransition(t, owner, log);
            if (bound != null) perState[source].Add(bound);
        }
        // A state without transitions gets an empty array, so playback can loop over it without a
        // null check.
        for (int i = 0; i < perState.Length; i++) binding.States[i].Transitions = perState[i].ToArray();

        var any = new List<BoundTransition>();
        foreach (var t in controller.AnyStateTransitions)
        {
            var bound = binding.BindTransition(t, owner, log);
            if (bound != null) any.Add(bound);
        }
        binding.AnyStateTransitions = any.ToArray();
        return binding;
    }

    /// <summary>
    /// Returns null when any name is unknown, and the caller then leaves the transition out. Both
    /// name tables must be filled before this is called.
    /// </summary>
    private BoundTransition? BindTransition(AnimatorTransition t, string owner, EngineLog log)
    {
        if (!StateIndex.TryGetValue(t.Destination, out int destination))
        {
            log.Error($"{owner}: transition to unknown state \"{t.Destination}\" is ignored.");
            return null;
        }
        // Without conditions the array is empty, and the transition then depends on its exit time
        // alone, or passes at once if it has none.
        var conditions = new BoundCondition[t.Conditions.Count];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = t.Conditions[i];
            if (!ParameterIndex.TryGetValue(c.Parameter, out int parameter))
            {
                log.Error($"{owner}: transition to \"{t.Destination}\" tests unknown parameter \"{c.Parameter}\" and is ignored.");
                // The whole transition goes, not just this condition, because with one test fewer
                // it could be taken when it should not.
                return null;
            }
            conditions[i] = new BoundCondition(parameter, c.Mode, c.Threshold);
        }
        return new BoundTransition(destination, conditions, t.ExitTime, t.Duration, t.CanTransitionToSelf);
    }

    /// <summary>
    /// Paths are looked up only here, so children added or replaced later are not animated until
    /// the animator binds again.
    /// </summary>
    private static BoundCurve[] BindCurves(AnimationClip? clip, Transform root, string owner, EngineLog log)
    {
        if (clip == null) return [];
        var curves = new List<BoundCurve>(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target == null)
            {
                log.Error($"{owner}: clip \"{clip.Name}\" animates \"{curve.Path}\", which is not a child; that curve is skipped.");
                continue;
            }
            curves.Add(new BoundCurve(curve, target));
        }
        return curves.ToArray();
    }
}
