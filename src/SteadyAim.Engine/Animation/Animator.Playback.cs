namespace SteadyAim.Engine;

public sealed partial class Animator
{
    // A huge step over a very short looping clip fires at most this many loops of events.
    private const int MaxLoopsPerStep = 8;

    private StatePlayback current;
    private StatePlayback next;
    private bool inTransition;
    private float fadeElapsed;
    private float fadeDuration;

    // Bumped whenever playback jumps, so an event that changes state stops the rest of the step.
    private int generation;

    /// <summary>Name of the state playing, or of the state being left during a cross-fade; "" without a controller.</summary>
    public string CurrentStateName => HasStates ? binding!.States[current.State].State.Name : "";

    /// <summary>The state being faded to, or null when no cross-fade runs.</summary>
    public string? NextStateName => HasStates && inTransition ? binding!.States[next.State].State.Name : null;

    /// <summary>True while two states cross-fade.</summary>
    public bool IsInTransition => inTransition;

    /// <summary>Time in the current state as a fraction of its clip; counts on past 1 (and across loops).</summary>
    public float NormalizedTime => HasStates ? (float)(current.Time / binding!.States[current.State].Length) : 0f;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    private bool HasStates => binding != null && binding.States.Length > 0;

    /// <summary>Jumps to a state at once, at a normalised time into it.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        int state = FindState(stateName);
        if (state < 0) return;
        generation++;
        inTransition = false;
        Enter(ref current, state, float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 0f);
    }

    /// <summary>Fades from the playing state to another over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        int state = FindState(stateName);
        if (state >= 0) BeginTransition(state, float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f);
    }

    private int FindState(string stateName)
    {
        if (binding != null && binding.StateIndex.TryGetValue(stateName, out int state)) return state;
        World.Log.Error($"Animator on {Name}: no state \"{stateName}\" to play.");
        return -1;
    }

    private void Enter(ref StatePlayback playback, int state, float normalizedTime)
    {
        playback.State = state;
        playback.Time = normalizedTime * binding!.States[state].Length;
        playback.PreviousTime = playback.Time;
        playback.AtStart = normalizedTime == 0f;
    }

    private void BeginTransition(int destination, float seconds)
    {
        generation++;
        if (seconds <= 0f)
        {
            inTransition = false;
            Enter(ref current, destination, 0f);
            return;
        }
        // Cut in on a running fade from whichever state shows more.
        if (inTransition && fadeElapsed >= fadeDuration * 0.5f) current = next;
        Enter(ref next, destination, 0f);
        inTransition = true;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    /// <summary>Moves playback on and takes at most one transition; false when an event stopped the step.</summary>
    private bool Advance(float delta)
    {
        int stepGeneration = generation;
        if (delta > 0f)
        {
            if (!Step(ref current, delta, stepGeneration)) return false;
            if (inTransition)
            {
                if (!Step(ref next, delta, stepGeneration)) return false;
                fadeElapsed += delta;
            }
        }
        else
        {
            current.PreviousTime = current.Time;
        }

        if (inTransition && fadeElapsed >= fadeDuration)
        {
            current = next;
            inTransition = false;
        }
        if (!inTransition) TryTransitions();
        return true;
    }

    private bool Step(ref StatePlayback playback, float delta, int stepGeneration)
    {
        var state = binding!.States[playback.State];
        double from = playback.Time;
        double to = from + delta * Math.Max(0f, state.State.Speed);
        bool inclusive = playback.AtStart;
        playback.PreviousTime = from;
        playback.Time = to;
        playback.AtStart = false;
        return FireEvents(state, from, to, inclusive, stepGeneration);
    }

    private bool FireEvents(BoundState state, double from, double to, bool inclusiveFrom, int stepGeneration)
    {
        var events = state.Events;
        if (events.Length == 0) return true;
        double length = state.Length;
        long firstLoop = 0, lastLoop = 0;
        if (state.State.Loop)
        {
            firstLoop = (long)Math.Floor(from / length);
            lastLoop = (long)Math.Floor(to / length);
            firstLoop = Math.Max(firstLoop, lastLoop - MaxLoopsPerStep);
        }
        else
        {
            to = Math.Min(to, length);
        }
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                double at = loop * length + events[i].Time;
                if (at > to || at < from || (at == from && !inclusiveFrom)) continue;
                Dispatch(events[i]);
                if (generation != stepGeneration || !IsActiveAndEnabled) return false;
            }
        }
        return true;
    }

    private void TryTransitions()
    {
        foreach (var t in binding!.AnyStateTransitions)
        {
            if (t.Destination == current.State && !t.CanTransitionToSelf) continue;
            if (Passes(t)) { Take(t); return; }
        }
        foreach (var t in binding.States[current.State].Transitions)
            if (Passes(t)) { Take(t); return; }
    }

    private bool Passes(BoundTransition t)
    {
        if (t.ExitTime is float exit && !ReachedExitTime(exit)) return false;
        foreach (var c in t.Conditions)
        {
            float value = values[c.Parameter];
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > c.Threshold,
                AnimatorConditionMode.Less => value < c.Threshold,
                AnimatorConditionMode.IntEquals => (int)value == (int)c.Threshold,
                AnimatorConditionMode.IntNotEquals => (int)value != (int)c.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    // A looping state meets an exit time below 1 each time a loop passes it; otherwise once reached it stays met.
    private bool ReachedExitTime(float exit)
    {
        var state = binding!.States[current.State];
        double now = current.Time / state.Length;
        if (!state.State.Loop || exit <= 0f || exit >= 1f) return now >= exit;
        double before = current.PreviousTime / state.Length;
        return Math.Floor(now - exit) > Math.Floor(before - exit);
    }

    private void Take(BoundTransition t)
    {
        foreach (var c in t.Conditions)
            if (binding!.ParameterTypes[c.Parameter] == AnimatorParameterType.Trigger) values[c.Parameter] = 0f;
        BeginTransition(t.Destination, t.Duration);
    }
}
