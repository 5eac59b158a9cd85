namespace SteadyAim.Engine;

public abstract partial class Tween
{
    // Tolerance for sums of frame times that should land exactly on a delay or an end.
    private const double TimeEpsilon = 1e-6;

    private bool playing = true;
    private bool hasStartValues;
    private bool delayPassed;
    private double delayElapsed;
    private double position;

    // Replayed while the manager walked its tweens; it goes to the end of the order once the walk is over.
    internal bool WaitsToMoveToEnd;

    /// <summary>False once the tween has been killed; a killed tween never moves again.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Alive, not paused and not yet complete (waiting out its delay counts as playing).</summary>
    public bool IsPlaying => IsActive && playing && !IsComplete;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)position;

    /// <summary>Loops played to their end.</summary>
    public int CompletedLoops => IsComplete ? Loops : Duration <= 0f ? 0 : (int)(position / Duration);

    /// <summary>Share of the whole tween played, 0 to 1; for an endless tween, of the current loop.</summary>
    public float Progress
    {
        get
        {
            if (IsComplete) return 1f;
            if (Duration <= 0f) return 0f;
            double length = Loops < 0 ? Duration : (double)Duration * Loops;
            double played = Loops < 0 ? position % Duration : position;
            return (float)Math.Clamp(played / length, 0.0, 1.0);
        }
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (IsActive) playing = true;
        return this;
    }

    public Tween Pause()
    {
        playing = false;
        return this;
    }

    /// <summary>Jumps to the end value and completes; ignored by endless tweens, which have no end.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (Loops < 0)
        {
            manager.Log.Info("An endless tween cannot be completed; kill it instead.");
            return;
        }
        EnsureStartValues();
        delayPassed = true;
        position = (double)Duration * Loops;
        Render();
    }

    /// <summary>Stops the tween for good, completing it first when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (!IsActive) return;
        MarkKilled();
        killed?.Invoke();
    }

    /// <summary>Puts the value back at its start, delay included, and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive) return;
        playing = false;
        IsComplete = false;
        delayPassed = false;
        delayElapsed = 0;
        position = 0;
        if (hasStartValues) ApplyAt(0, 0f);
    }

    /// <summary>Plays again from the start value read when it first started, delay included.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        Rewind();
        playing = true;
    }

    /// <summary>
    /// Plays again, delay included, from the value the target has now, as if made now; a tween kept with auto-kill
    /// off replays after it completed.
    /// </summary>
    public Tween Replay()
    {
        if (!IsActive) return this;
        manager.Replayed(this);
        playing = true;
        IsComplete = false;
        hasStartValues = false;
        delayPassed = false;
        delayElapsed = 0;
        position = 0;
        return this;
    }

    /// <summary>Sets the value the tween goes to from its next start, so a kept tween can be replayed toward a new end.</summary>
    public Tween ChangeEndValue<T>(T end) where T : struct
    {
        if (this is not IEndValue<T> value) throw new ArgumentException($"This tween does not tween a {typeof(T).Name}.", nameof(end));
        value.ChangeEnd(end);
        return this;
    }

    internal void KillQuietly() => MarkKilled();

    /// <summary>Moves the tween on by <paramref name="seconds"/> of its clock.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying) return;
        double step = seconds;
        if (!delayPassed)
        {
            delayElapsed += step;
            if (delayElapsed < Delay - TimeEpsilon) return;
            step = Math.Max(0, delayElapsed - Delay);
            delayPassed = true;
            EnsureStartValues();
            started?.Invoke();
            if (!IsPlaying || !delayPassed) return; // the start callback paused, killed or rewound it
        }
        position += step;
        Render();
    }

    private void EnsureStartValues()
    {
        if (hasStartValues) return;
        CaptureStart();
        hasStartValues = true;
    }

    private void Render()
    {
        bool endless = Loops < 0;
        if (Duration <= 0f || (!endless && position >= (double)Duration * Loops - TimeEpsilon))
        {
            ApplyAt(endless ? 0 : Loops - 1, 1f);
            IsComplete = true;
            updated?.Invoke();
            if (!IsActive) return;
            completed?.Invoke();
            // A completion callback that restarted the tween keeps it alive.
            if (AutoKill && IsComplete) Kill();
            return;
        }
        int loop = (int)(position / Duration);
        ApplyAt(loop, (float)((position - (double)loop * Duration) / Duration));
        updated?.Invoke();
    }

    private void ApplyAt(int loop, float loopFraction)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float eased = Easing.Evaluate(Ease, backwards ? 1f - loopFraction : loopFraction);
        ApplyAmount(LoopType == LoopType.Incremental ? loop + eased : eased);
    }

    private void MarkKilled()
    {
        IsActive = false;
        playing = false;
        manager.TweenKilled();
    }
}
